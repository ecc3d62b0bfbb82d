using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The start-up card: a sunburst behind the title, the dog and its bee.</summary>
internal static class IntroArt
{
    private const int Rays = 16;

    /// <summary>Rays turned by <paramref name="turn"/> degrees, so the burst can spin while the intro plays.</summary>
    public static Action<ICanvas, RectangleF> Sunburst(Func<float> turn) => (canvas, rect) =>
    {
        canvas.FillRect(rect.Center, new Vector2(rect.Width, rect.Height), 0, Palette.Sky);
        var reach = rect.Height;
        for (var i = 0; i < Rays; i += 2)
        {
            var a0 = (turn() + (i * 360f / Rays)) * MathF.PI / 180f;
            var a1 = (turn() + ((i + 1) * 360f / Rays)) * MathF.PI / 180f;
            Span<Vector2> ray = [rect.Center, rect.Center + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * reach), rect.Center + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * reach)];
            canvas.FillPolygon(ray, Palette.Lighter(Palette.Sun, 0.6f));
        }

        canvas.FillCircle(rect.Center, rect.Width * 0.32f, Palette.Lighter(Palette.Sun, 0.45f));
    };
}
