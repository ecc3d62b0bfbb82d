using InkShield.Content.Art;
using InkShield.Platform.Rendering;

namespace InkShield.Editor;

/// <summary>The editor's own colours, from the game's palette: its frame, its marks on the stage, its switches.</summary>
public static class EditorLook
{
    /// <summary>The bars and columns around the play area.</summary>
    public static readonly Color Frame = new(112, 104, 160);

    public static readonly Color FrameEdge = Palette.Outline;

    public static readonly Color Selection = Palette.Sun;

    public static readonly Color Handle = Palette.Cream;

    public static readonly Color GridFine = Palette.Cream.WithAlpha(0.18f);

    public static readonly Color GridUnit = Palette.Cream.WithAlpha(0.38f);

    public static readonly Color Wind = Palette.Cream.WithAlpha(0.6f);

    public static readonly Color Stroke = Palette.Ink.WithAlpha(0.45f);

    /// <summary>The level's HUD band at the top of the play area.</summary>
    public static readonly Color HudBand = Palette.Ink.WithAlpha(0.12f);

    public static readonly Color On = new(112, 200, 96);

    public static readonly Color Off = Palette.Stone;

    /// <summary>Above everything the level draws.</summary>
    public const int OverlayLayer = 50;
}
