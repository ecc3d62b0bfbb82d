using System.Diagnostics;
using InkShield.Platform.Logging;
using Raylib_cs;

namespace InkShield.Platform.Raylib;

/// <summary>Finds the bold DejaVu face through fontconfig and loads it; Raylib's own font stands in when that fails.</summary>
internal static class FontLoader
{
    public const int BaseSize = 96;

    public static (Font Font, bool Owned) Load()
    {
        var path = FindWithFontconfig("DejaVu Sans:bold");
        if (path is not null && File.Exists(path))
        {
            var font = Raylib_cs.Raylib.LoadFontEx(path, BaseSize, null!, 0);
            if (Raylib_cs.Raylib.IsFontValid(font))
            {
                Raylib_cs.Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return (font, true);
            }
        }

        Log.Warning($"No TTF font found through fontconfig ({path ?? "fc-match failed"}); using the built-in font.");
        return (Raylib_cs.Raylib.GetFontDefault(), false);
    }

    private static string? FindWithFontconfig(string pattern)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.Length > 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
