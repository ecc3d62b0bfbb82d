using InkShield.Platform.Logging;
using Raylib_cs;

namespace InkShield.Platform.Raylib;

/// <summary>
/// Loads the face the program ships; Raylib's own font stands in when there is none or it cannot be read.
/// The glyphs need no window, so <see cref="Prepare"/> runs while the window opens and only the atlas upload waits for it.
/// </summary>
/// <remarks>
/// Off the window's thread only two Raylib calls run, <c>LoadFontData</c> and <c>GenImageFontAtlas</c> (with the
/// images they hand back freed by <c>UnloadImage</c>): stb_truetype and stb_rect_pack over the memory given to them,
/// reaching malloc, libm and the trace log's level but no window, GL or GLFW state. The file is read here in managed
/// code, so nothing of Raylib's file handling runs beside <c>InitWindow</c>. Anything else of Raylib's belongs on the
/// window's thread.
/// </remarks>
internal static class FontLoader
{
    public const int BaseSize = 96;

    /// <summary>Printable ASCII, what Raylib loads when given no code points.</summary>
    private const int GlyphCount = 95;

    /// <summary>Raylib's own room round each glyph in the atlas, so neighbours never bleed into a filtered glyph.</summary>
    private const int GlyphPadding = 4;

    /// <summary>The face's glyphs and atlas, on any thread.</summary>
    public static unsafe FontParts Prepare(string? path)
    {
        if (path is null)
        {
            return FontParts.BuiltIn;
        }

        if (!File.Exists(path))
        {
            return FontParts.Failed($"{path} is missing");
        }

        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FontParts.Failed($"{path} unreadable: {e.Message}");
        }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        {
            glyphs = Raylib_cs.Raylib.LoadFontData(data, file.Length, BaseSize, null, GlyphCount, FontType.Default);
        }

        if (glyphs is null)
        {
            return FontParts.Failed($"{path} holds no glyphs");
        }

        Rectangle* recs = null;
        var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, GlyphCount, BaseSize, GlyphPadding, 0);
        // White glyphs premultiplied by their coverage, as the canvas blends every texture.
        var grayAlpha = new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        for (var i = 0; i < grayAlpha.Length; i += 2)
        {
            grayAlpha[i] = grayAlpha[i + 1];
        }

        var pixels = new MipmappedPixels(grayAlpha, atlas.Width, atlas.Height, atlas.Format);
        Raylib_cs.Raylib.UnloadImage(atlas);
        return new FontParts((nint)glyphs, (nint)recs, pixels, null) { File = path };
    }

    /// <summary>Says which face the text is drawn with; true when it is the one in <paramref name="parts"/>, not Raylib's own.</summary>
    public static bool Announce(FontParts parts)
    {
        if (parts.Atlas is null)
        {
            if (parts.Failure is { } failure)
            {
                Log.Warning($"The font cannot be loaded ({failure}); using the built-in font.");
            }

            return false;
        }

        Log.Info($"Text font: {parts.File}");
        return true;
    }

    /// <summary>The font from <paramref name="parts"/>, its atlas sent to the GPU (on the window's thread).</summary>
    public static unsafe Font Load(FontParts parts)
    {
        if (parts.Atlas is not { } atlas)
        {
            var builtIn = Raylib_cs.Raylib.GetFontDefault();
            Premultiply(builtIn.Texture);
            return builtIn;
        }

        return new Font
        {
            BaseSize = BaseSize,
            GlyphCount = GlyphCount,
            GlyphPadding = GlyphPadding,
            Glyphs = (GlyphInfo*)parts.Glyphs,
            Recs = (Rectangle*)parts.Recs,
            Texture = atlas.Upload(),
        };
    }

    /// <summary>Frees the glyphs of a face whose font was never loaded (a loaded font is freed by <c>UnloadFont</c>).</summary>
    public static unsafe void Release(FontParts parts)
    {
        if (parts.Atlas is not null)
        {
            Raylib_cs.Raylib.UnloadFontData((GlyphInfo*)parts.Glyphs, GlyphCount);
            Raylib_cs.Raylib.MemFree((void*)parts.Recs);
        }
    }

    /// <summary>Raylib's own glyphs, white with coverage in alpha, premultiplied in place as the canvas blends every texture.</summary>
    private static unsafe void Premultiply(Texture2D texture)
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(texture);
        var channels = image.Format switch
        {
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => 0,
        };
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * channels);
        for (var i = 0; i + channels <= pixels.Length && channels > 0; i += channels)
        {
            var alpha = pixels[i + channels - 1];
            for (var c = 0; c < channels - 1; c++)
            {
                pixels[i + c] = (byte)(((pixels[i + c] * alpha) + 127) / 255);
            }
        }

        if (channels > 0)
        {
            Raylib_cs.Raylib.UpdateTexture(texture, image.Data);
        }

        Raylib_cs.Raylib.UnloadImage(image);
    }
}
