/*
 * Marks areas closed to drawing with a pale fill, diagonal hatching clipped by arithmetic to the
 * shape, and a border painted last over the hatch ends. For picks one of two shared kept pictures,
 * and the actual size and tint arrive when it is drawn.
 */
using System.Numerics;
using InkShield.Content.Layout;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A place the pen may not go: a pale red area crossed by diagonal hatching inside a border.</summary>
internal static class NoDrawArt
{
    /// <summary>
    /// In the box this is a step of x − y, so its lines lie 0.35 / √2, about 0.25, apart; in the
    /// circle it is the true distance.
    /// </summary>
    private const float HatchSpacing = 0.35f;
    private static readonly Color Fill = Palette.Coral.WithAlpha(0.16f);
    private static readonly Color Hatch = Palette.Coral.WithAlpha(0.5f);

    public static Picture For(ShapeSpec spec) => spec.IsCircle ? Round : Box;

    private static readonly Picture Box = Kept.Sprite((canvas, size, tint) =>
    {
        var half = size / 2;
        canvas.FillRect(Vector2.Zero, size, 0, Fill.Multiply(tint));

        // Lines x − y = c, clipped to the box.
        for (var c = -half.X - half.Y + HatchSpacing; c < half.X + half.Y; c += HatchSpacing)
        {
            // For a 2 by 1 box and c = -0.1, x runs from max(-1, -0.6) to min(1, 0.4), giving a
            // line from (-0.6, -0.5) to (0.4, 0.5).
            var from = new Vector2(MathF.Max(-half.X, c - half.Y), 0);
            from.Y = from.X - c;
            var to = new Vector2(MathF.Min(half.X, c + half.Y), 0);
            to.Y = to.X - c;
            canvas.Line(from, to, 0.05f, Hatch.Multiply(tint));
        }

        // The first corner is repeated at the end to close the outline.
        Border(canvas, [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y)], tint);
    });

    private static readonly Picture Round = Kept.Sprite((canvas, size, tint) =>
    {
        var r = MathF.Min(size.X, size.Y) / 2;
        canvas.FillCircle(Vector2.Zero, r, Fill.Multiply(tint));
        var direction = Vector2.Normalize(new Vector2(1, 1));
        var across = new Vector2(-direction.Y, direction.X);
        for (var d = -r + HatchSpacing; d < r; d += HatchSpacing)
        {
            // Half the chord at distance d from the centre: for r = 1 and d = -0.65 it is about
            // 0.76. The loop keeps d between -r and r, so the root stays real.
            var chord = MathF.Sqrt((r * r) - (d * d));
            canvas.Line((across * d) - (direction * chord), (across * d) + (direction * chord), 0.05f, Hatch.Multiply(tint));
        }

        EllipseArt.Arc(canvas, Vector2.Zero, r, 0, 360, 0.07f, Palette.Coral.Multiply(tint));
    });

    private static void Border(ICanvas canvas, ReadOnlySpan<Vector2> corners, Color tint) =>
        canvas.Polyline(corners, 0.07f, Palette.Coral.Multiply(tint));
}
