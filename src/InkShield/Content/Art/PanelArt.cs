/*
 * Builds paint delegates for cards, ribbons and pills. The public methods hand their arguments to
 * a delegate held in a static field, which wraps the matching Paint method through Kept; that
 * method returns a closure that draws into whatever rectangle it is later given. The closures
 * paint back to front, shadow, then outline, then fill, so the order of the calls is what makes
 * the layers. With y down, a positive Y offset moves a shape lower, which is how the shadows fall
 * beneath.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The panels' look (reference pixels, y down): soft-shadowed rounded cards and a title ribbon.</summary>
public static class PanelArt
{
    /// <summary>
    /// Offset of the nearer shadow; the wider, fainter one falls 1.6 times as far, 28.8.
    /// </summary>
    private const float ShadowDrop = 18;
    private const float Rim = 8;

    /// <summary>A card with a soft drop shadow, a dark rim and a lighter band along its top.</summary>
    public static Action<ICanvas, RectangleF> Card(Color fill, float cornerRadius = 56) => KeptCard((fill, cornerRadius));

    /// <summary>
    /// Fill and radius travel as one tuple because PaintCard bakes both into its closure; a key
    /// without the radius could not tell two cards of one colour apart.
    /// </summary>
    private static readonly Func<(Color Fill, float CornerRadius), Action<ICanvas, RectangleF>> KeptCard =
        Kept.Once<(Color Fill, float CornerRadius), Action<ICanvas, RectangleF>>(card => Kept.Widget(PaintCard(card.Fill, card.CornerRadius)));

    private static Action<ICanvas, RectangleF> PaintCard(Color fill, float cornerRadius) => (canvas, rect) =>
    {
        var size = new Vector2(rect.Width, rect.Height);
        // Grows the size by 12, so 6 on each side, and the corner by the same 6, which keeps the
        // faint shadow's curve parallel to the card's.
        canvas.FillRoundedRect(rect.Center + new Vector2(0, ShadowDrop * 1.6f), size + new Vector2(12), cornerRadius + 6, Palette.Shadow.WithAlpha(0.12f));
        canvas.FillRoundedRect(rect.Center + new Vector2(0, ShadowDrop), size, cornerRadius, Palette.Shadow.WithAlpha(0.28f));
        canvas.FillRoundedRect(rect.Center, size, cornerRadius, Palette.Outline);
        // The rim is taken off both sides: a 300 × 200 card leaves 284 × 184, and the corner
        // shrinks by one rim, 56 to 48, to stay concentric.
        var inner = size - new Vector2(Rim * 2);
        canvas.FillRoundedRect(rect.Center, inner, cornerRadius - Rim, Palette.Darker(fill, 0.08f));
        // The face is 12 shorter than the darker layer and sits 6 higher, so their top edges meet
        // and a 12 pixel dark lip shows along the bottom.
        var face = inner - new Vector2(0, Rim * 1.5f);
        canvas.FillRoundedRect(rect.Center - new Vector2(0, Rim * 0.75f), face, cornerRadius - Rim, fill);
        // Stops short of the rounded corners: at radius 56 a face 284 wide gets a band of 200.
        var band = new Vector2(face.X - (cornerRadius * 1.5f), Rim * 2);
        canvas.FillRoundedRect(new Vector2(rect.Center.X, rect.Y + Rim + cornerRadius * 0.45f), band, Rim, Palette.Lighter(fill, 0.6f).WithAlpha(0.7f));
    };

    /// <summary>A ribbon banner: a raised middle with two swallow-tailed ends folded behind it.</summary>
    public static Action<ICanvas, RectangleF> Ribbon(Color fill) => KeptRibbon(fill);

    private static readonly Func<Color, Action<ICanvas, RectangleF>> KeptRibbon = Kept.WidgetPerColour(PaintRibbon);

    private static Action<ICanvas, RectangleF> PaintRibbon(Color fill) => (canvas, rect) =>
    {
        // The tails scale with the height alone: a 400 × 100 ribbon has tails of 90 × 78 however
        // wide it grows.
        var tail = new Vector2(rect.Height * 0.9f, rect.Height * 0.78f);
        var dark = Palette.Darker(fill, 0.3f);
        foreach (var side in new[] { -1f, 1f })
        {
            // For 400 × 100 the tail centres lie 168.5 from the middle, so the tips reach 213.5,
            // which is 13.5 outside the rectangle on each side.
            var centre = new Vector2(rect.Center.X + (side * ((rect.Width / 2) - (tail.X * 0.35f))), rect.Center.Y + (rect.Height * 0.18f));
            SwallowTail(canvas, centre + new Vector2(0, 8), tail, side, Palette.Shadow);
            SwallowTail(canvas, centre, tail, side, dark);
        }

        // Drawn after the tails to cover their inner ends: here the body is 301 wide, hiding 27 of
        // each tail.
        var body = new Vector2(rect.Width - (tail.X * 1.1f), rect.Height);
        canvas.FillRoundedRect(rect.Center + new Vector2(0, 10), body, 22, Palette.Shadow);
        canvas.FillRoundedRect(rect.Center, body, 22, Palette.Outline);
        canvas.FillRoundedRect(rect.Center, body - new Vector2(12), 17, fill);
        canvas.FillRoundedRect(rect.Center - new Vector2(0, body.Y * 0.22f), new Vector2(body.X - 60, body.Y * 0.16f), 8, Palette.Lighter(fill, 0.5f));
    };

    /// <summary>
    /// A ribbon's end: a band with a V cut into its outer end (<paramref name="side"/> −1 left, 1 right), drawn as two
    /// convex halves above and below the cut's point.
    /// </summary>
    private static void SwallowTail(ICanvas canvas, Vector2 centre, Vector2 size, float side, Color color)
    {
        // Multiplying by side mirrors the shape, so outer points away from the ribbon's middle at
        // both ends. The mirrored corners also run in the opposite direction, so FillPolygon has
        // to accept either winding.
        var inner = centre.X - (side * size.X / 2);
        var outer = centre.X + (side * size.X / 2);
        var notch = outer - (side * size.Y * 0.32f);
        var (top, middle, bottom) = (centre.Y - (size.Y / 2), centre.Y, centre.Y + (size.Y / 2));
        canvas.FillPolygon([new(inner, top), new(outer, top), new(notch, middle), new(inner, middle)], color);
        canvas.FillPolygon([new(inner, middle), new(notch, middle), new(outer, bottom), new(inner, bottom)], color);
    }

    /// <summary>A rounded pill with a shadow, for counters and the level header.</summary>
    public static Action<ICanvas, RectangleF> Pill(Color fill) => KeptPill(fill);

    private static readonly Func<Color, Action<ICanvas, RectangleF>> KeptPill = Kept.WidgetPerColour(PaintPill);

    private static Action<ICanvas, RectangleF> PaintPill(Color fill) => (canvas, rect) =>
    {
        var size = new Vector2(rect.Width, rect.Height);
        var radius = rect.Height / 2;
        canvas.FillRoundedRect(rect.Center + new Vector2(0, 8), size, radius, Palette.Shadow);
        canvas.FillRoundedRect(rect.Center, size, radius, Palette.Outline);
        // Takes 5 off each edge and off the radius, so the radius is still half the height and the
        // ends stay semicircles: 60 high gives 30, then 50 gives 25.
        canvas.FillRoundedRect(rect.Center, size - new Vector2(10), radius - 5, fill);
    };
}
