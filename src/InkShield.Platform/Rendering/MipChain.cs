namespace InkShield.Platform.Rendering;

/// <summary>
/// A picture's whole mipmap chain made on the CPU, each level the rounded 2×2 box average of the one above, down to 1×1:
/// what a GL driver's mipmap generation makes, without a window or its thread.
/// </summary>
public static class MipChain
{
    /// <summary>Number of levels from a <paramref name="width"/>×<paramref name="height"/> picture down to 1×1.</summary>
    public static int LevelsFor(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>
    /// Every level one after the other, largest first (<paramref name="top"/> itself), as a texture upload reads them;
    /// <paramref name="channels"/> bytes a pixel, each channel averaged on its own.
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> top, int width, int height, int channels)
    {
        var levels = LevelsFor(width, height);
        var total = 0;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Half(w), h = Half(h))
        {
            total += w * h * channels;
        }

        var chain = new byte[total];
        top[..(width * height * channels)].CopyTo(chain);
        var above = 0;
        for (int level = 1, w = width, h = height; level < levels; level++, w = Half(w), h = Half(h))
        {
            var below = above + (w * h * channels);
            Halve(chain.AsSpan(above, w * h * channels), w, h, chain.AsSpan(below), channels);
            above = below;
        }

        return chain;
    }

    private static int Half(int size) => Math.Max(1, size / 2);

    /// <summary>One level down: each pixel the rounded mean of the four it covers (a side of one pixel is reused).</summary>
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int channels)
    {
        var w = Half(width);
        for (var y = 0; y < Half(height); y++)
        {
            var row0 = Math.Min(2 * y, height - 1) * width;
            var row1 = Math.Min((2 * y) + 1, height - 1) * width;
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min((2 * x) + 1, width - 1);
                for (var c = 0; c < channels; c++)
                {
                    var sum = source[((row0 + x0) * channels) + c] + source[((row0 + x1) * channels) + c]
                        + source[((row1 + x0) * channels) + c] + source[((row1 + x1) * channels) + c];
                    target[(((y * w) + x) * channels) + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
