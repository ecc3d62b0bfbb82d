namespace InkShield.Platform.Rendering;

/// <summary>
/// What one frame sent to the GPU: textured quads with the window pixels they cover (overlaps counted each time),
/// glyphs of text, how often the texture changed (each change starts a new draw), and the steps taken before the frame
/// to keep pictures as textures (drawing one into a texture, or reading one back a frame later).
/// </summary>
public readonly record struct DrawCounts(int Quads, double QuadPixels, int Glyphs, int TextureChanges, int PicturesKept = 0)
{
    public double PixelsPerQuad => Quads == 0 ? 0 : QuadPixels / Quads;
}
