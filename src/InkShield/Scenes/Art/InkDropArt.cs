/*
 * Paints a drop from a triangle and a circle in the same ink colour, then a lighter highlight on
 * top.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Scenes.Art;

/// <summary>An ink drop, the ink gauge's badge (reference pixels, y down).</summary>
public static class InkDropArt
{
    public static void Draw(ICanvas canvas, RectangleF rect)
    {
        var size = MathF.Min(rect.Width, rect.Height);
        var belly = rect.Center + new Vector2(0, size * 0.12f);
        var radius = size * 0.32f;
        var tip = belly - new Vector2(0, radius * 2.1f);
        // The lower corners lie about 1.003 radii from the belly's centre (0.92 across, 0.4 up),
        // so the sides meet the circle's edge without a step.
        canvas.FillPolygon([tip, belly + new Vector2(radius * 0.92f, -radius * 0.4f), belly + new Vector2(-radius * 0.92f, -radius * 0.4f)], Palette.Ink);
        canvas.FillCircle(belly, radius, Palette.Ink);
        canvas.FillCircle(belly - new Vector2(radius * 0.35f, radius * 0.3f), radius * 0.25f, Palette.Lighter(Palette.Ink, 0.6f));
    }
}
