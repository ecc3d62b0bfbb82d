using Raylib_cs;

namespace InkShield.Platform.Raylib;

/// <summary>
/// One white anti-aliased disc, drawn once at start, its colour premultiplied by its alpha. Every round thing is a
/// textured quad of it, and flat fills sample its opaque centre, so the shapes go out in one texture's batch.
/// </summary>
internal sealed class CircleTexture : IDisposable
{
    private const int Size = 256;

    /// <summary>Uploads the disc drawn by <see cref="Draw"/>.</summary>
    public CircleTexture(MipmappedPixels disc) => Texture = disc.Upload();

    public Texture2D Texture { get; }

    /// <summary>The disc and its mipmaps, on the CPU: needs no window, so it can be drawn while the window opens.</summary>
    public static MipmappedPixels Draw()
    {
        const int Channels = 4;
        var pixels = new byte[Size * Size * Channels];
        var center = (Size - 1) / 2f;
        var radius = (Size / 2f) - 1;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var distance = MathF.Sqrt(((x - center) * (x - center)) + ((y - center) * (y - center)));
                var alpha = Math.Clamp(radius - distance + 0.5f, 0f, 1f);
                var at = ((y * Size) + x) * Channels;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = pixels[at + 3] = (byte)MathF.Round(alpha * 255);
            }
        }

        return new MipmappedPixels(pixels, Size, Size, PixelFormat.UncompressedR8G8B8A8);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(Texture);
}
