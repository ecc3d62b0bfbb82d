/*
 * Stacks ever smaller discs, centred in the rectangle and sized by its shorter side, then adds the
 * mark and shine.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A gold coin with a rim, an inner ring and a shine (reference pixels, y down).</summary>
public static class CoinArt
{
    public static readonly Action<ICanvas, RectangleF> Draw = Kept.Widget(PaintDraw);

    private static void PaintDraw(ICanvas canvas, RectangleF rect)
    {
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        var centre = rect.Center;
        canvas.FillCircle(centre, radius, Palette.Outline);
        canvas.FillCircle(centre, radius * 0.86f, Palette.Darker(Palette.Honey, 0.15f));
        // Shifting the face up by 0.06 radii leaves the darker rim 0.12 radii thick at the bottom
        // and nothing at the top, which gives the coin depth. The inner ring below uses the same
        // trick.
        canvas.FillCircle(centre - new Vector2(0, radius * 0.06f), radius * 0.8f, Palette.Sun);
        canvas.FillCircle(centre - new Vector2(0, radius * 0.06f), radius * 0.58f, Palette.Honey);
        canvas.FillCircle(centre - new Vector2(0, radius * 0.1f), radius * 0.5f, Palette.Sun);
        canvas.FillRoundedRect(centre - new Vector2(0, radius * 0.1f), new Vector2(radius * 0.18f, radius * 0.6f), radius * 0.09f, Palette.Honey);
        canvas.FillCircle(centre - new Vector2(radius * 0.42f, radius * 0.46f), radius * 0.14f, Palette.Cream);
    }
}
