/*
 * Lays pictures out left to right, then top to bottom, on one RGB sheet. Write sizes every cell by
 * the widest and the tallest picture, so mixed sizes don't overlap. Paste then averages each
 * picture down into the top left of its cell.
 */
using InkShield.Platform.Rendering;

namespace InkShield.LevelCheck;

/// <summary>Many pictures shrunk side by side in rows, to look over every level at a glance.</summary>
public static class ContactSheet
{
    private const int Gap = 4;

    /// <summary>
    /// Needs at least one picture, as Max throws on an empty list, and columns and shrink above
    /// zero, as both divide.
    /// </summary>
    public static void Write(string path, IReadOnlyList<PngImage> pictures, int columns, int shrink)
    {
        var cellWidth = pictures.Max(p => p.Width) / shrink;
        var cellHeight = pictures.Max(p => p.Height) / shrink;
        // Rounds up, so a part-filled last row counts: 13 pictures in 12 columns give (13 + 11) /
        // 12 = 2.
        var rows = (pictures.Count + columns - 1) / columns;
        var width = (columns * (cellWidth + Gap)) + Gap;
        var height = (rows * (cellHeight + Gap)) + Gap;
        // New bytes are zero, so gaps and unfilled cells stay black.
        var sheet = new byte[width * height * 3];
        for (var i = 0; i < pictures.Count; i++)
        {
            var left = Gap + ((i % columns) * (cellWidth + Gap));
            var top = Gap + ((i / columns) * (cellHeight + Gap));
            Paste(pictures[i], shrink, sheet, width, left, top);
        }

        new PngImage(width, height, sheet).Write(path);
    }

    /// <summary>Each sheet pixel is the mean of a shrink × shrink block of the picture.</summary>
    private static void Paste(PngImage picture, int shrink, byte[] sheet, int sheetWidth, int left, int top)
    {
        // Only whole blocks are read: a height of 10 at shrink 4 gives 2 rows and drops the last 2
        // pixels.
        for (var y = 0; y < picture.Height / shrink; y++)
        {
            for (var x = 0; x < picture.Width / shrink; x++)
            {
                for (var channel = 0; channel < 3; channel++)
                {
                    var sum = 0;
                    for (var dy = 0; dy < shrink; dy++)
                    {
                        for (var dx = 0; dx < shrink; dx++)
                        {
                            sum += picture.Rgb[((((y * shrink) + dy) * picture.Width) + (x * shrink) + dx) * 3 + channel];
                        }
                    }

                    sheet[((((top + y) * sheetWidth) + left + x) * 3) + channel] = (byte)(sum / (shrink * shrink));
                }
            }
        }
    }
}
