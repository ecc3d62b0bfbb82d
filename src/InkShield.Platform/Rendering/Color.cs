namespace InkShield.Platform.Rendering;

/// <summary>An RGBA colour with 8-bit channels.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>From channels in [0, 1].</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    public Color Lerp(Color to, float t) => new(
        (byte)(R + ((to.R - R) * t)),
        (byte)(G + ((to.G - G) * t)),
        (byte)(B + ((to.B - B) * t)),
        (byte)(A + ((to.A - A) * t)));

    /// <summary>Channel by channel product, as a tint darkens or fades a colour.</summary>
    public Color Multiply(Color tint) => new(
        (byte)(R * tint.R / 255),
        (byte)(G * tint.G / 255),
        (byte)(B * tint.B / 255),
        (byte)(A * tint.A / 255));

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
