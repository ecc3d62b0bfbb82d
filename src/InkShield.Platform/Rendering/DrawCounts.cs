namespace InkShield.Platform.Rendering;

/// <summary>
/// What one frame sent to the GPU: textured quads with the window pixels they cover (overlaps counted each time),
/// glyphs of text, how often the texture changed (each change starts a new draw), and the pictures drawn into textures
/// to be kept before the frame.
/// </summary>
public readonly record struct DrawCounts(int Quads, double QuadPixels, int Glyphs, int TextureChanges, int PicturesKept = 0)
{
    public double PixelsPerQuad => Quads == 0 ? 0 : QuadPixels / Quads;
}
