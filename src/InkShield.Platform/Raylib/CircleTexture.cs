using Raylib_cs;

namespace InkShield.Platform.Raylib;

/// <summary>
/// One white anti-aliased disc, drawn once at start. Every round thing is a textured quad of it, and flat fills
/// sample its opaque centre, so the whole scene goes out in one texture's batch.
/// </summary>
internal sealed class CircleTexture : IDisposable
{
    private const int Size = 256;

    public CircleTexture()
    {
        var image = Raylib_cs.Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(255, 255, 255, 0));
        var center = (Size - 1) / 2f;
        var radius = (Size / 2f) - 1;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = MathF.Sqrt(((x - center) * (x - center)) + ((y - center) * (y - center)));
                var alpha = Math.Clamp(radius - distance + 0.5f, 0f, 1f);
                Raylib_cs.Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(alpha * 255)));
            }
        }

        Texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        var texture = Texture;
        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Texture = texture;
        Raylib_cs.Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
    }

    public Texture2D Texture { get; private set; }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(Texture);
}
