/*
 * Builds button icons as delegates: each public method captures a colour and returns an action,
 * and nothing is drawn until that action is invoked with a canvas and a rectangle. The action
 * takes its unit from Side and places shapes around the rectangle's centre in fractions of it, so
 * an icon scales with its rectangle. Later shapes cover earlier ones, so a dark shape goes down
 * before the smaller coloured one that leaves its rim showing. No state is kept between calls.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Scenes.Art;

/// <summary>The buttons' little pictures (reference pixels, y down), drawn in one colour with a soft outline.</summary>
public static class IconArt
{
    public static Action<ICanvas, RectangleF> Pause(Color color) => (canvas, rect) =>
    {
        var s = Side(rect);
        foreach (var x in new[] { -0.2f, 0.2f })
        {
            var centre = rect.Center + new Vector2(x * s, 0);
            canvas.FillRoundedRect(centre, new Vector2(s * 0.24f, s * 0.72f), s * 0.08f, Palette.Outline);
            canvas.FillRoundedRect(centre, new Vector2(s * 0.16f, s * 0.64f), s * 0.06f, color);
        }
    };

    /// <summary>A triangle pointing right: resume or go on.</summary>
    public static Action<ICanvas, RectangleF> Play(Color color) => (canvas, rect) =>
    {
        var s = Side(rect);
        Triangle(canvas, rect.Center, s * 0.42f, Palette.Outline);
        // With s = 100 the dark triangle runs from x = -25.2 to 42 and this one from -21.2 to 30.
        Triangle(canvas, rect.Center + new Vector2(-s * 0.02f, 0), s * 0.32f, color);
    };

    /// <summary>A round arrow: try again.</summary>
    public static Action<ICanvas, RectangleF> Restart(Color color) => (canvas, rect) =>
    {
        var s = Side(rect);
        var radius = s * 0.3f;
        Span<Vector2> arc = stackalloc Vector2[14];
        for (var i = 0; i < arc.Length; i++)
        {
            // Runs from -63 to 225 degrees, clockwise on screen because y points down, which
            // leaves a 72 degree gap at the top. Dividing by Length - 1 puts the last point
            // exactly on the end angle.
            var a = (-0.35f * MathF.PI) + (1.6f * MathF.PI * i / (arc.Length - 1));
            arc[i] = rect.Center + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }

        canvas.Polyline(arc, s * 0.17f, Palette.Outline);
        canvas.Polyline(arc, s * 0.1f, color);
        // The head sits on the arc's first point, its left corner reaching into the gap; drawn
        // last, it covers the line's end.
        var tip = arc[0];
        canvas.FillPolygon([tip + new Vector2(-s * 0.2f, -s * 0.02f), tip + new Vector2(s * 0.12f, -s * 0.16f), tip + new Vector2(s * 0.08f, s * 0.18f)], color);
    };

    /// <summary>A little house: back to the menu.</summary>
    public static Action<ICanvas, RectangleF> Home(Color color) => (canvas, rect) =>
    {
        var s = Side(rect);
        var c = rect.Center;
        canvas.FillPolygon([c + new Vector2(0, -s * 0.38f), c + new Vector2(s * 0.38f, -s * 0.02f), c + new Vector2(-s * 0.38f, -s * 0.02f)], Palette.Outline);
        canvas.FillPolygon([c + new Vector2(0, -s * 0.3f), c + new Vector2(s * 0.28f, -s * 0.05f), c + new Vector2(-s * 0.28f, -s * 0.05f)], color);
        canvas.FillRoundedRect(c + new Vector2(0, s * 0.16f), new Vector2(s * 0.5f, s * 0.38f), s * 0.05f, Palette.Outline);
        canvas.FillRoundedRect(c + new Vector2(0, s * 0.15f), new Vector2(s * 0.42f, s * 0.3f), s * 0.04f, color);
        // The door is cut out by painting the outline colour over the finished wall, so it must
        // stay last.
        canvas.FillRoundedRect(c + new Vector2(0, s * 0.2f), new Vector2(s * 0.13f, s * 0.2f), s * 0.04f, Palette.Outline);
    };

    /// <summary>A shopping bag.</summary>
    public static Action<ICanvas, RectangleF> Bag(Color color) => (canvas, rect) =>
    {
        var s = Side(rect);
        var c = rect.Center + new Vector2(0, s * 0.06f);
        Span<Vector2> handle = stackalloc Vector2[9];
        for (var i = 0; i < handle.Length; i++)
        {
            // From pi to two pi the sine is negative, which is upward here, so the handle arches
            // over the bag.
            var a = MathF.PI + (MathF.PI * i / (handle.Length - 1));
            handle[i] = c + new Vector2(MathF.Cos(a) * s * 0.15f, (MathF.Sin(a) * s * 0.2f) - (s * 0.16f));
        }

        // Drawn before the body, which then covers the handle's lower ends.
        canvas.Polyline(handle, s * 0.08f, Palette.Outline);
        canvas.FillRoundedRect(c + new Vector2(0, s * 0.08f), new Vector2(s * 0.6f, s * 0.5f), s * 0.1f, Palette.Outline);
        canvas.FillRoundedRect(c + new Vector2(0, s * 0.07f), new Vector2(s * 0.5f, s * 0.41f), s * 0.07f, color);
    };

    /// <summary>A cross: close.</summary>
    public static Action<ICanvas, RectangleF> Close(Color color) => (canvas, rect) =>
    {
        var s = Side(rect);
        var c = rect.Center;
        // Both dark strokes come before either coloured one; finishing one arm at a time would lay
        // the second arm's outline across the first arm's colour.
        foreach (var (width, tint) in new[] { (0.2f, Palette.Outline), (0.12f, color) })
        {
            canvas.Line(c + new Vector2(-s * 0.22f, -s * 0.22f), c + new Vector2(s * 0.22f, s * 0.22f), s * width, tint);
            canvas.Line(c + new Vector2(s * 0.22f, -s * 0.22f), c + new Vector2(-s * 0.22f, s * 0.22f), s * width, tint);
        }
    };

    /// <summary>
    /// The shorter side keeps proportions in a rectangle that is not square.
    /// </summary>
    private static float Side(RectangleF rect) => MathF.Min(rect.Width, rect.Height);

    private static void Triangle(ICanvas canvas, Vector2 centre, float reach, Color color) => canvas.FillPolygon(
        [centre + new Vector2(reach, 0), centre + new Vector2(-reach * 0.6f, reach * 0.85f), centre + new Vector2(-reach * 0.6f, -reach * 0.85f)],
        color);
}
