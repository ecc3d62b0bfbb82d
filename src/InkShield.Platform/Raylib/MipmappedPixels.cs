using InkShield.Platform.Rendering;
using Raylib_cs;

namespace InkShield.Platform.Raylib;

/// <summary>
/// A picture with its whole mipmap chain (<see cref="MipChain"/>), ready to upload. Building the chain on the CPU keeps
/// the work off the window's thread and out of the software GL drivers, which spend tens of milliseconds on their first
/// mipmap generation.
/// </summary>
internal sealed class MipmappedPixels
{
    private readonly byte[] chain;
    private readonly int width;
    private readonly int height;
    private readonly PixelFormat format;

    /// <summary>The chain under <paramref name="top"/>, in RGBA or gray-and-alpha pixels.</summary>
    public MipmappedPixels(ReadOnlySpan<byte> top, int width, int height, PixelFormat format)
    {
        var channels = format switch
        {
            PixelFormat.UncompressedR8G8B8A8 => 4,
            PixelFormat.UncompressedGrayAlpha => 2,
            _ => throw new ArgumentException($"No mipmaps for {format}.", nameof(format)),
        };
        chain = MipChain.Build(top, width, height, channels);
        this.width = width;
        this.height = height;
        this.format = format;
    }

    /// <summary>Sends the chain to the GPU as one texture that blends between levels (on the window's thread).</summary>
    public unsafe Texture2D Upload()
    {
        fixed (byte* pixels = chain)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = MipChain.LevelsFor(width, height), Format = format };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }
}
