using InkShield.Platform.Logging;
using Raylib_cs;

namespace InkShield.Platform.Raylib;

/// <summary>
/// Loads the face the program ships; Raylib's own font stands in when there is none or it cannot be read.
/// The glyphs need no window, so <see cref="Prepare"/> runs while the window opens and only the atlas upload waits for it.
/// </summary>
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

        var size = 0;
        var file = Raylib_cs.Raylib.LoadFileData(path, ref size);
        if (file is null)
        {
            return FontParts.Failed($"{path} unreadable");
        }

        var glyphs = Raylib_cs.Raylib.LoadFontData(file, size, BaseSize, null, GlyphCount, FontType.Default);
        Raylib_cs.Raylib.UnloadFileData(file);
        if (glyphs is null)
        {
            return FontParts.Failed($"{path} holds no glyphs");
        }

        Rectangle* recs = null;
        var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, GlyphCount, BaseSize, GlyphPadding, 0);
        var pixels = new MipmappedPixels(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, atlas.Format);
        Raylib_cs.Raylib.UnloadImage(atlas);
        return new FontParts((nint)glyphs, (nint)recs, pixels, null) { File = path };
    }

    /// <summary>The font from <paramref name="parts"/>, its atlas sent to the GPU (on the window's thread).</summary>
    public static unsafe (Font Font, bool Owned) Load(FontParts parts)
    {
        if (parts.Atlas is not { } atlas)
        {
            if (parts.Failure is { } failure)
            {
                Log.Warning($"The font cannot be loaded ({failure}); using the built-in font.");
            }

            return (Raylib_cs.Raylib.GetFontDefault(), false);
        }

        Log.Info($"Text font: {parts.File}");
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = GlyphCount,
            GlyphPadding = GlyphPadding,
            Glyphs = (GlyphInfo*)parts.Glyphs,
            Recs = (Rectangle*)parts.Recs,
            Texture = atlas.Upload(),
        };
        return (font, true);
    }
}
