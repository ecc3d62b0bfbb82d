/*
 * Paints glow, glass, neck and cap, each over the last, scaled to the rectangle's shorter side.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A light bulb, the hint button's picture (reference pixels, y down).</summary>
public static class BulbArt
{
    public static readonly Action<ICanvas, RectangleF> Draw = Kept.Widget(PaintDraw);

    private static void PaintDraw(ICanvas canvas, RectangleF rect)
    {
        var size = MathF.Min(rect.Width, rect.Height);
        // Y grows downwards, so subtracting lifts the glass to make room for the neck. In a 60 by
        // 60 rectangle it sits 6 above the centre with a radius of 18, and the cap ends about 24
        // below the centre.
        var glass = rect.Center - new Vector2(0, size * 0.1f);
        var radius = size * 0.3f;
        canvas.FillCircle(glass, radius * 1.35f, Palette.Sun.WithAlpha(0.35f));
        canvas.FillCircle(glass, radius, Palette.Outline);
        canvas.FillCircle(glass, radius * 0.84f, Palette.Sun);
        canvas.FillCircle(glass - new Vector2(radius * 0.3f, radius * 0.3f), radius * 0.22f, Palette.Cream);
        var neck = glass + new Vector2(0, radius * 1.05f);
        canvas.FillRoundedRect(neck, new Vector2(radius * 0.95f, radius * 0.55f), radius * 0.12f, Palette.Outline);
        canvas.FillRoundedRect(neck + new Vector2(0, radius * 0.45f), new Vector2(radius * 0.6f, radius * 0.3f), radius * 0.12f, Palette.Stone);
    }
}
