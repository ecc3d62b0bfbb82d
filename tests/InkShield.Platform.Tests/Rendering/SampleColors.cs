using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Rendering;

/// <summary>Distinct colours for test scenes, so a picture taken of one can tell its shapes apart.</summary>
public static class SampleColors
{
    public static readonly Color Backdrop = new(222, 240, 247);
    public static readonly Color Coral = new(240, 120, 112);
    public static readonly Color Mint = new(140, 220, 196);
    public static readonly Color Sun = new(255, 214, 92);
    public static readonly Color Ice = new(168, 220, 248);
}
