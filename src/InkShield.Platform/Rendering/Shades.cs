namespace InkShield.Platform.Rendering;

/// <summary>
/// The few neutral colours the platform draws with when it is given none: text and lines, the outline and shadow of
/// <see cref="Pictures"/>, the bars around the play area; and the shading of a colour towards dark or light.
/// </summary>
public static class Shades
{
    public static readonly Color Ink = new(52, 58, 82);
    public static readonly Color Outline = new(64, 60, 78);
    public static readonly Color Shadow = new(40, 36, 60, 48);
    public static readonly Color Letterbox = new(38, 44, 58);

    public static Color Darker(Color color, float amount = 0.18f) => color.Lerp(new Color(30, 24, 48, color.A), amount);

    public static Color Lighter(Color color, float amount = 0.35f) => color.Lerp(new Color(255, 255, 255, color.A), amount);
}
