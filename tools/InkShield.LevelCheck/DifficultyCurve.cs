using InkShield.Platform.Rendering;

namespace InkShield.LevelCheck;

/// <summary>
/// The difficulty figure as a picture: one bar per level, in level order, as tall as the share of random strokes
/// that win it, with a running mean over ten levels drawn across the bars; faint lines mark every 10 % and every
/// tenth level.
/// </summary>
public static class DifficultyCurve
{
    private const int BarWidth = 8;
    private const int Height = 400;
    private const int Margin = 20;
    private const int MeanWindow = 10;

    private static readonly Color Paper = new(255, 255, 255);
    private static readonly Color Grid = new(225, 228, 236);
    private static readonly Color Bar = new(120, 160, 230);
    private static readonly Color Mean = new(215, 60, 50);

    public static void Save(IReadOnlyList<float> shares, string path)
    {
        var width = (shares.Count * BarWidth) + (2 * Margin);
        var picture = new Pixels(width, Height + (2 * Margin));
        picture.Fill(0, 0, width, Height + (2 * Margin), Paper);
        for (var tenth = 0; tenth <= 10; tenth++)
        {
            picture.Fill(Margin, Y(tenth / 10f), shares.Count * BarWidth, 1, Grid);
        }

        for (var i = 0; i < shares.Count; i++)
        {
            if (i % 10 == 0)
            {
                picture.Fill(X(i), Margin, 1, Height, Grid);
            }

            var top = Y(shares[i]);
            picture.Fill(X(i) + 1, top, BarWidth - 2, Y(0) - top + 1, Bar);
        }

        for (var i = 0; i < shares.Count; i++)
        {
            var window = shares.Skip(Math.Max(0, i - (MeanWindow / 2))).Take(MeanWindow).ToList();
            picture.Fill(X(i), Y(window.Average()) - 1, BarWidth, 3, Mean);
        }

        picture.Save(path);
    }

    private static int X(int level) => Margin + (level * BarWidth);

    private static int Y(float share) => Margin + (int)MathF.Round((1 - Math.Clamp(share, 0, 1)) * Height);

    private sealed class Pixels(int width, int height)
    {
        private readonly byte[] rgb = new byte[width * height * 3];

        public void Fill(int x, int y, int w, int h, Color color)
        {
            for (var row = Math.Max(0, y); row < Math.Min(height, y + h); row++)
            {
                for (var column = Math.Max(0, x); column < Math.Min(width, x + w); column++)
                {
                    var at = ((row * width) + column) * 3;
                    (rgb[at], rgb[at + 1], rgb[at + 2]) = (color.R, color.G, color.B);
                }
            }
        }

        public void Save(string path) => new PngImage(width, height, rgb).Write(path);
    }
}
