/*
 * Converts between PNG files and an in-memory array of RGB bytes. Reading walks the file's chunks,
 * gathers the compressed data, inflates it, undoes the row filters and drops any alpha. Writing
 * runs the other way with the simplest choices: unfiltered rows, one data chunk and a checksum on
 * each chunk. The two paths share the file signature, while the checksum table serves writing
 * alone.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace InkShield.Platform.Rendering;

/// <summary>
/// An 8-bit RGB picture read from and written to PNG files (non-interlaced RGB or RGBA, as the window's screenshots
/// are), so tests and tools can look at the pixels of what was drawn.
/// </summary>
public sealed class PngImage(int width, int height, byte[] rgb)
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Three bytes a pixel, rows from the top.</summary>
    public byte[] Rgb { get; } = rgb;

    public Color this[int x, int y]
    {
        get
        {
            // Row-major offset: in a picture 100 wide, pixel (2, 1) starts at (100 + 2) * 3 = 306.
            var i = ((y * Width) + x) * 3;
            return new Color(Rgb[i], Rgb[i + 1], Rgb[i + 2]);
        }
    }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (var at = Signature.Length; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"{path}: only RGB and RGBA pictures are read"),
                };
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException($"{path}: only 8-bit, non-interlaced pictures are read");
                }
            }
            else if (type == "IDAT")
            {
                // Compressed data may be split over several chunks that form one zlib stream, so
                // they are joined before inflating.
                idat.Write(data);
            }

            // Steps over the length, type and checksum (4 bytes each) plus the data; chunk types
            // not handled above are skipped this way.
            at += 12 + length;
        }

        idat.Position = 0;
        using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row carries a leading filter byte: 10 RGBA pixels take 41 bytes, not 40.
        var raw = new byte[(stride + 1) * height];
        inflate.ReadExactly(raw);
        return new PngImage(width, height, ToRgb(Unfilter(raw, stride, height, channels), width, height, channels));
    }

    public void Write(string path)
    {
        var stride = Width * 3;
        var raw = new byte[(stride + 1) * Height];
        for (var y = 0; y < Height; y++)
        {
            // The byte before each row stays zero, which marks the row as unfiltered.
            Rgb.AsSpan(y * stride, stride).CopyTo(raw.AsSpan((y * (stride + 1)) + 1));
        }

        using var compressed = new MemoryStream();
        // Must be disposed before the buffer is read, since closing it writes the last of the
        // compressed data; leaveOpen keeps the buffer usable.
        using (var deflate = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(raw);
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        header[8] = 8;
        header[9] = 2;
        using var file = File.Create(path);
        file.Write(Signature);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", compressed.ToArray());
        WriteChunk(file, "IEND", []);
    }

    /// <summary>Undoes the per-row filters (none, sub, up, average, Paeth) into plain rows.</summary>
    private static byte[] Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var row = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var cur = pixels.AsSpan(y * stride, stride);
            // The row above the first counts as all zeros.
            var prev = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // Left, above and above-left are bytes already restored, one whole pixel back, so
                // rows must go top down and bytes left to right.
                int a = x >= bpp ? cur[x - bpp] : 0, b = prev[x], c = x >= bpp ? prev[x - bpp] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
                // The sum wraps modulo 256 as the filters require: 200 + 100 gives 44.
                cur[x] = (byte)(row[x] + predicted);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgb(byte[] pixels, int width, int height, int channels)
    {
        // RGB input is returned as the same array, not a copy.
        if (channels == 3)
        {
            return pixels;
        }

        var rgb = new byte[width * height * 3];
        for (var i = 0; i < width * height; i++)
        {
            pixels.AsSpan(i * channels, 3).CopyTo(rgb.AsSpan(i * 3));
        }

        return rgb;
    }

    /// <summary>
    /// The length counts only the data, but the checksum covers the type and the data, so those two
    /// are joined first.
    /// </summary>
    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        file.Write(word);
    }

    private static uint Crc(byte[] data) => ~data.Aggregate(0xFFFFFFFFu, (crc, b) => CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8));

    /// <summary>
    /// Entry n is the CRC-32 remainder of byte n, lowest bit first, letting the checksum advance a
    /// byte per lookup.
    /// </summary>
    private static uint[] MakeCrcTable() => [.. Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }

        return c;
    })];
}
