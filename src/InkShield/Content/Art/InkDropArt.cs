using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>An ink drop with a cream rim, the ink gauge's badge (reference pixels, y down): the rim keeps it seen on a night sky.</summary>
public static class InkDropArt
{
    public static readonly Action<ICanvas, RectangleF> Draw = Kept.Widget(PaintDraw);

    private static void PaintDraw(ICanvas canvas, RectangleF rect)
    {
        var size = MathF.Min(rect.Width, rect.Height);
        var belly = rect.Center + new Vector2(0, size * 0.12f);
        var radius = size * 0.3f;
        var rim = size * 0.07f;
        Drop(canvas, belly, radius + rim, Palette.Cream);
        Drop(canvas, belly, radius, Palette.Ink);
        canvas.FillCircle(belly - new Vector2(radius * 0.35f, radius * 0.3f), radius * 0.25f, Palette.Lighter(Palette.Ink, 0.6f));
    }

    private static void Drop(ICanvas canvas, Vector2 belly, float radius, Color color)
    {
        var tip = belly - new Vector2(0, radius * 2.1f);
        canvas.FillPolygon([tip, belly + new Vector2(radius * 0.92f, -radius * 0.4f), belly + new Vector2(-radius * 0.92f, -radius * 0.4f)], color);
        canvas.FillCircle(belly, radius, color);
    }
}
