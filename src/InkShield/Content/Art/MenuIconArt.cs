/*
 * Paints the menu's small icons from circles, rectangles, polygons and polylines. Each painter
 * gets its centre c and half-size r from Frame and gives lengths as shares of r, so an icon scales
 * with its rect and is not stretched in an oblong one. Icons with a fixed look go through
 * Kept.Widget, so their painters must depend on nothing but the rect's size. Speaker and the
 * switchable Note paint directly on each call, because their look follows a delegate that may
 * change its answer between frames.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The menu's icons, drawn into a widget's rect (y down) in white with a soft dark rim.</summary>
internal static class MenuIconArt
{
    /// <summary>
    /// White here, unlike Palette.Ink, which is the dark colour of the drawn line.
    /// </summary>
    private static readonly Color Ink = Color.White;
    private static readonly Color Rim = Palette.Outline.WithAlpha(0.35f);

    public static readonly Action<ICanvas, RectangleF> Gear = Kept.Widget(PaintGear);

    private static void PaintGear(ICanvas canvas, RectangleF rect)
    {
        var (c, r) = Frame(rect);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            var dir = Direction(angle);
            // Each tooth is turned by the angle it is placed at, so its longer side points
            // outwards. It spans 0.51r to 0.93r, and the disc of 0.7r painted next covers the
            // inner end.
            canvas.FillRect(c + (dir * r * 0.72f), new Vector2(r * 0.42f, r * 0.38f), angle, Ink);
        }

        canvas.FillCircle(c, r * 0.7f, Ink);
        // The hub is painted, not cut out: the see-through rim colour darkens the white disc below
        // it.
        canvas.FillCircle(c, r * 0.3f, Rim);
    }

    public static readonly Action<ICanvas, RectangleF> Levels = Kept.Widget(PaintLevels);

    private static void PaintLevels(ICanvas canvas, RectangleF rect)
    {
        var (c, r) = Frame(rect);
        var cell = r * 0.56f;
        for (var row = -1; row <= 1; row++)
        {
            for (var column = -1; column <= 1; column++)
            {
                // Cells are 0.56r wide and 0.683r apart, which leaves gaps of about 0.12r and puts
                // the outer edges at 0.963r, just inside the frame.
                canvas.FillRoundedRect(c + (new Vector2(column, row) * cell * 1.22f), new Vector2(cell), cell * 0.25f, Ink);
            }
        }
    }

    /// <summary>A wrapped present: the daily event.</summary>
    public static readonly Action<ICanvas, RectangleF> Gift = Kept.Widget(PaintGift);

    private static void PaintGift(ICanvas canvas, RectangleF rect)
    {
        var (c, r) = Frame(rect);
        var ribbon = Palette.Sun;
        canvas.FillRoundedRect(c + new Vector2(0, r * 0.35f), new Vector2(r * 1.4f, r * 1.05f), r * 0.12f, Ink);
        // The lid reaches down to -0.09r and the box starts at -0.175r, so they overlap and no gap
        // shows between them.
        canvas.FillRoundedRect(c + new Vector2(0, -r * 0.3f), new Vector2(r * 1.65f, r * 0.42f), r * 0.12f, Ink);
        // Painted after box and lid so that it crosses both, from -0.6r, where the knot sits, down
        // to 0.9r.
        canvas.FillRect(c + new Vector2(0, r * 0.15f), new Vector2(r * 0.3f, r * 1.5f), 0, ribbon);

        // The bow: two loops with a hole each, and the knot between them.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            // With a radius of 0.25r the loops top out at -0.99r; raising or enlarging them would
            // push them out of the frame.
            var loop = c + new Vector2(side * r * 0.3f, -r * 0.74f);
            canvas.FillCircle(loop, r * 0.25f, ribbon);
            canvas.FillCircle(loop, r * 0.1f, Palette.Coral);
        }

        canvas.FillCircle(c + new Vector2(0, -r * 0.6f), r * 0.15f, ribbon);
    }

    public static readonly Action<ICanvas, RectangleF> ArrowLeft = Kept.Widget(PaintArrowLeft);

    private static void PaintArrowLeft(ICanvas canvas, RectangleF rect) => Chevron(canvas, rect, -1);

    public static readonly Action<ICanvas, RectangleF> ArrowRight = Kept.Widget(PaintArrowRight);

    private static void PaintArrowRight(ICanvas canvas, RectangleF rect) => Chevron(canvas, rect, 1);

    public static readonly Action<ICanvas, RectangleF> Lock = Kept.Widget(PaintLock);

    private static void PaintLock(ICanvas canvas, RectangleF rect)
    {
        var (c, r) = Frame(rect);
        Span<Vector2> shackle = stackalloc Vector2[9];
        for (var i = 0; i < shackle.Length; i++)
        {
            var angle = MathF.PI * i / (shackle.Length - 1);
            // The angle runs over half a turn in steps of 22.5°, so the arc starts at (-0.45r,
            // -0.15r), peaks at (0, -0.65r) and ends at (0.45r, -0.15r).
            shackle[i] = c + new Vector2(-MathF.Cos(angle) * r * 0.45f, (-MathF.Sin(angle) * r * 0.5f) - (r * 0.15f));
        }

        canvas.Polyline(shackle, r * 0.22f, Palette.Stone);
        // The body's top edge lies at -0.15r, exactly where the shackle ends, and being painted
        // later it hides the shackle's ends.
        canvas.FillRoundedRect(c + new Vector2(0, r * 0.35f), new Vector2(r * 1.3f, r * 1.0f), r * 0.2f, Palette.Honey);
        canvas.FillCircle(c + new Vector2(0, r * 0.28f), r * 0.14f, Palette.Outline);
        canvas.FillRect(c + new Vector2(0, r * 0.5f), new Vector2(r * 0.1f, r * 0.3f), 0, Palette.Outline);
    }

    /// <summary>A round sun-coloured badge with a play arrow: the level PLAY opens.</summary>
    public static readonly Action<ICanvas, RectangleF> NextBadge = Kept.Widget(PaintNextBadge);

    private static void PaintNextBadge(ICanvas canvas, RectangleF rect)
    {
        var (c, r) = Frame(rect);
        canvas.FillCircle(c, r, Palette.Outline);
        // The smaller disc leaves 0.18r of the outline colour showing as a rim.
        canvas.FillCircle(c, r * 0.82f, Palette.Sun);
        canvas.FillPolygon([c + new Vector2(r * 0.5f, 0), c + new Vector2(-r * 0.3f, r * 0.45f), c + new Vector2(-r * 0.3f, -r * 0.45f)], Palette.Outline);
    }

    public static readonly Action<ICanvas, RectangleF> Check = Kept.Widget(PaintCheck);

    private static void PaintCheck(ICanvas canvas, RectangleF rect)
    {
        var (c, r) = Frame(rect);
        canvas.FillCircle(c, r, Palette.Outline);
        canvas.FillCircle(c, r * 0.86f, Palette.Cream);
        // With y down, the stroke dips to the middle point at 0.38r and then climbs to the right,
        // to -0.36r.
        Span<Vector2> mark = [c + new Vector2(-r * 0.45f, 0), c + new Vector2(-r * 0.1f, r * 0.38f), c + new Vector2(r * 0.5f, -r * 0.36f)];
        canvas.Polyline(mark, r * 0.26f, Palette.Darker(Palette.Grass, 0.2f));
    }

    /// <summary>
    /// The plain note, which the overload below paints first and then strikes through if needed. It
    /// is not a kept picture.
    /// </summary>
    public static void Note(ICanvas canvas, RectangleF rect)
    {
        var (c, r) = Frame(rect);
        canvas.FillCircle(c + new Vector2(-r * 0.3f, r * 0.55f), r * 0.32f, Palette.Outline);
        canvas.FillRect(c + new Vector2(r * 0.0f, -r * 0.1f), new Vector2(r * 0.16f, r * 1.3f), 0, Palette.Outline);
        canvas.FillRect(c + new Vector2(r * 0.3f, -r * 0.62f), new Vector2(r * 0.6f, r * 0.2f), -20, Palette.Outline);
    }

    /// <summary>A speaker sending waves while <paramref name="on"/> holds, and crossed out in place of them when not.</summary>
    public static Action<ICanvas, RectangleF> Speaker(Func<bool> on) => (canvas, rect) =>
    {
        var (c, r) = Frame(rect);
        canvas.FillRoundedRect(c + new Vector2(-r * 0.6f, 0), new Vector2(r * 0.4f, r * 0.6f), r * 0.08f, Palette.Outline);
        Span<Vector2> cone = [c + new Vector2(-r * 0.45f, -r * 0.3f), c + new Vector2(r * 0.05f, -r * 0.75f), c + new Vector2(r * 0.05f, r * 0.75f), c + new Vector2(-r * 0.45f, r * 0.3f)];
        canvas.FillPolygon(cone, Palette.Outline);
        // Asked on every draw, so the icon follows the setting at once; kept as a texture, it
        // would freeze in its first state.
        if (on())
        {
            Wave(canvas, c + new Vector2(r * 0.1f, 0), r * 0.4f, r * 0.14f);
            // Both arcs share one centre, and the outer one reaches 0.1r + 0.75r plus half its
            // width, 0.92r in all, so it stays inside the frame.
            Wave(canvas, c + new Vector2(r * 0.1f, 0), r * 0.75f, r * 0.14f);
        }
        else
        {
            Cross(canvas, c + new Vector2(r * 0.52f, 0), r * 0.28f, r * 0.16f);
        }
    };

    /// <summary>A note, struck through while <paramref name="on"/> does not hold.</summary>
    public static Action<ICanvas, RectangleF> Note(Func<bool> on) => (canvas, rect) =>
    {
        Note(canvas, rect);
        if (!on())
        {
            var (c, r) = Frame(rect);
            // The cream line goes first and is both longer and wider, leaving a rim of 0.07r on
            // either side of the coral one.
            canvas.Line(c + new Vector2(-r * 0.75f, r * 0.75f), c + new Vector2(r * 0.75f, -r * 0.75f), r * 0.3f, Palette.Cream);
            canvas.Line(c + new Vector2(-r * 0.7f, r * 0.7f), c + new Vector2(r * 0.7f, -r * 0.7f), r * 0.16f, Palette.Coral);
        }
    };

    /// <summary>A coral cross with a cream rim, like the stroke over a silenced note.</summary>
    private static void Cross(ICanvas canvas, Vector2 centre, float reach, float width)
    {
        // Both cream strokes are painted before either coral one; finishing one diagonal at a time
        // would let the second one's rim cut through the first. For a width of 0.16r the cream is
        // 0.304r wide, a rim of about 0.07r on each side.
        foreach (var (grow, color) in new[] { (width * 0.9f, Palette.Cream), (0f, Palette.Coral) })
        {
            canvas.Line(centre + new Vector2(-reach, -reach), centre + new Vector2(reach, reach), width + grow, color);
            canvas.Line(centre + new Vector2(reach, -reach), centre + new Vector2(-reach, reach), width + grow, color);
        }
    }

    /// <summary>The power sign of the quit button: a ring open at the top and a bar through the gap.</summary>
    public static readonly Action<ICanvas, RectangleF> Power = Kept.Widget(PaintPower);

    private static void PaintPower(ICanvas canvas, RectangleF rect)
    {
        var (c, r) = Frame(rect);
        Span<Vector2> ring = stackalloc Vector2[15];
        for (var i = 0; i < ring.Length; i++)
        {
            // From 60° right of the top round the bottom to 60° left of it, in y-down pixels.
            var angle = (-60f + (i * 300f / (ring.Length - 1)) - 90f) * (MathF.PI / 180f);
            ring[i] = c + (new Vector2(-MathF.Cos(angle), MathF.Sin(angle)) * r * 0.55f);
        }

        canvas.Polyline(ring, r * 0.2f, Ink);
        canvas.Line(c + new Vector2(0, -r * 0.72f), c + new Vector2(0, -r * 0.1f), r * 0.2f, Ink);
    }

    /// <summary>A sound wave: an arc opening to the right.</summary>
    private static void Wave(ICanvas canvas, Vector2 centre, float radius, float width)
    {
        Span<Vector2> arc = stackalloc Vector2[7];
        for (var i = 0; i < arc.Length; i++)
        {
            // The seven points run from -54° to 54° in steps of 18°, with the fourth pointing
            // straight right.
            var angle = (i / (float)(arc.Length - 1) - 0.5f) * MathF.PI * 0.6f;
            arc[i] = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        canvas.Polyline(arc, width, Palette.Outline);
    }

    private static void Chevron(ICanvas canvas, RectangleF rect, float side)
    {
        var (c, r) = Frame(rect);
        // The side's sign mirrors the x values: 1 puts the tip at 0.35r on the right with both
        // arms trailing left, and -1 does the reverse.
        Span<Vector2> points = [c + new Vector2(-side * r * 0.3f, -r * 0.65f), c + new Vector2(side * r * 0.35f, 0), c + new Vector2(-side * r * 0.3f, r * 0.65f)];
        canvas.Polyline(points, r * 0.32f, Ink);
    }

    /// <summary>The icon's centre and half-size within its rect.</summary>
    private static (Vector2 Center, float Radius) Frame(RectangleF rect) => (rect.Center, MathF.Min(rect.Width, rect.Height) / 2);

    /// <summary>
    /// A unit vector for an angle in degrees; with y down, 0 points right and 90 points down.
    /// </summary>
    private static Vector2 Direction(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
