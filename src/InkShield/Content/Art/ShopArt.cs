/*
 * Paints a shop tile as three layers: shadow, cream card, then a light blue window.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The shop tile behind each look.</summary>
internal static class ShopArt
{
    public static readonly Action<ICanvas, RectangleF> Tile = Kept.Widget(PaintTile);

    private static void PaintTile(ICanvas canvas, RectangleF rect)
    {
        var size = new Vector2(rect.Width, rect.Height);
        canvas.FillRoundedRect(rect.Center + new Vector2(0, 8), size, 40, Palette.Shadow);
        canvas.FillRoundedRect(rect.Center, size, 40, Palette.Cream);
        // On a 200 × 200 tile the window spans 14 to 138 from the top, leaving 62 free below.
        canvas.FillRoundedRect(rect.Center - new Vector2(0, rect.Height * 0.12f), size * new Vector2(0.86f, 0.62f), 30, Palette.Lighter(Palette.Sky, 0.2f));
    }
}
