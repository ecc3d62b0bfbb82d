using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>
/// The game's soft colours; all art drawn in code takes its colours from here so the scenes stay consistent. The
/// ink, outline, shadow and letterbox are the platform's own neutrals, so what it draws by itself matches the art.
/// </summary>
public static class Palette
{
    public static readonly Color Sky = new(222, 240, 247);
    public static readonly Color SkyDeep = new(190, 224, 240);
    public static readonly Color Letterbox = Shades.Letterbox;
    public static readonly Color Ink = Shades.Ink;

    /// <summary>A faded ink, opaque: a polyline's joints overlap, so a see-through colour would blot at each one.</summary>
    public static readonly Color FadedInk = new(168, 182, 206);
    public static readonly Color Outline = Shades.Outline;
    public static readonly Color Grass = new(138, 201, 112);
    public static readonly Color Soil = new(196, 154, 116);
    public static readonly Color Wood = new(201, 144, 96);
    public static readonly Color Stone = new(172, 176, 188);
    public static readonly Color Sun = new(255, 214, 92);
    public static readonly Color Honey = new(240, 176, 72);
    public static readonly Color Coral = new(240, 120, 112);
    public static readonly Color Rose = new(246, 168, 192);
    public static readonly Color Mint = new(140, 220, 196);
    public static readonly Color Ice = new(168, 220, 248);
    public static readonly Color Lilac = new(184, 164, 232);
    public static readonly Color Fur = new(246, 222, 180);
    public static readonly Color Cream = new(255, 250, 240);
    public static readonly Color Shadow = Shades.Shadow;
    public static readonly Color Wing = new(255, 255, 255, 190);

    /// <summary>Colours for confetti and other cheerful mixes.</summary>
    public static readonly IReadOnlyList<Color> Party = [Coral, Sun, Mint, Ice, Lilac, Rose];

    public static Color Darker(Color color, float amount = 0.18f) => Shades.Darker(color, amount);

    public static Color Lighter(Color color, float amount = 0.35f) => Shades.Lighter(color, amount);
}
