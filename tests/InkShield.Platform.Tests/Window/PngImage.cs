/*
 * Decodes a PNG into one flat byte array that can be read pixel by pixel. Load walks the file's
 * chunks, takes the size and channel count from IHDR, gathers the IDAT data and inflates it.
 * Unfilter then undoes the per-row prediction, with Paeth supplying one of the predictors, and the
 * private constructor stores the result.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Window;

/// <summary>Reads the 8-bit RGB or RGBA PNG files the window writes, so a test can look at their pixels.</summary>
public sealed class PngImage
{
    private readonly byte[] pixels;
    private readonly int channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y]
    {
        get
        {
            // Pixels are packed row by row from the top: with width 10 and four channels, (3, 2)
            // starts at (2 × 10 + 3) × 4 = 92. Keep x below Width, since x = Width addresses the
            // next row.
            var i = ((y * Width) + x) * channels;
            return new Color(pixels[i], pixels[i + 1], pixels[i + 2], channels == 4 ? pixels[i + 3] : (byte)255);
        }
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // The first 8 bytes are the PNG signature, so the chunks start after them.
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new NotSupportedException($"PNG colour type {data[9]} is not read here."),
                };
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so they are joined in
                // file order before inflating.
                compressed.Write(data);
            }

            // Besides its data a chunk has 4 bytes each of length, type and checksum: a 13-byte
            // IHDR advances 25.
            at += 12 + length;
        }

        // Writing left the position at the end; without the rewind the inflater would find nothing
        // to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var result = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Inflated rows are one byte longer than the stride, because each begins with its
            // filter type.
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                var value = raw[(y * (stride + 1)) + 1 + x];
                // Neighbours come from the restored output, not the raw input, so rows and bytes
                // must be handled in this order. Left means the same channel one pixel back;
                // neighbours outside the image count as 0.
                var left = x >= channels ? result[(y * stride) + x - channels] : 0;
                var up = y > 0 ? result[((y - 1) * stride) + x] : 0;
                var upLeft = x >= channels && y > 0 ? result[((y - 1) * stride) + x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                };
                // The cast keeps the low eight bits, as PNG filtering works modulo 256: 200 + 100
                // becomes 44.
                result[(y * stride) + x] = (byte)(value + predicted);
            }
        }

        return result;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 100, 120 and
        // 110 the estimate is 110, so c wins with distance 0.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
