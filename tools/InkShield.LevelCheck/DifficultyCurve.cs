using InkShield.Platform.Rendering;

namespace InkShield.LevelCheck;

/// <summary>
/// The difficulty figure as a picture: one bar per level, in level order, as tall as the share of random strokes
/// that win it, with a running mean over ten levels drawn across the bars. The scale runs from 0 to the highest
/// share rounded up to the next 10 %; faint lines mark every 5 % and every tenth level.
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

    private const float GridStep = 0.05f;

    public static void Save(IReadOnlyList<float> shares, string path)
    {
        var top = Math.Max(0.1f, MathF.Ceiling(shares.DefaultIfEmpty(0).Max() * 10) / 10);
        int Y(float share) => Margin + (int)MathF.Round((1 - Math.Clamp(share / top, 0, 1)) * Height);
        var width = (shares.Count * BarWidth) + (2 * Margin);
        var picture = new Pixels(width, Height + (2 * Margin));
        picture.Fill(0, 0, width, Height + (2 * Margin), Paper);
        for (var line = 0; line <= (int)MathF.Round(top / GridStep); line++)
        {
            picture.Fill(Margin, Y(line * GridStep), shares.Count * BarWidth, 1, Grid);
        }

        for (var i = 0; i < shares.Count; i++)
        {
            if (i % 10 == 0)
            {
                picture.Fill(X(i), Margin, 1, Height, Grid);
            }

            var barTop = Y(shares[i]);
            picture.Fill(X(i) + 1, barTop, BarWidth - 2, Y(0) - barTop + 1, Bar);
        }

        for (var i = 0; i < shares.Count; i++)
        {
            var window = shares.Skip(Math.Max(0, i - (MeanWindow / 2))).Take(MeanWindow).ToList();
            picture.Fill(X(i), Y(window.Average()) - 1, BarWidth, 3, Mean);
        }

        picture.Save(path);
    }

    private static int X(int level) => Margin + (level * BarWidth);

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
