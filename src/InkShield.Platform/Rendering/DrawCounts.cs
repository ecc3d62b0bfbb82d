namespace InkShield.Platform.Rendering;

/// <summary>
/// What one frame sent to the GPU: textured quads with the window pixels they cover (overlaps counted each time),
/// glyphs of text, and how often the texture changed (each change starts a new draw).
/// </summary>
public readonly record struct DrawCounts(int Quads, double QuadPixels, int Glyphs, int TextureChanges)
{
    public double PixelsPerQuad => Quads == 0 ? 0 : QuadPixels / Quads;
}
