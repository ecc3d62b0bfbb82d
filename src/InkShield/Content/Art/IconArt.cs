/*
 * Supplies painters for button icons, each fitted to the rectangle it is handed. A public method
 * passes the colour to its Kept field, built by Kept.WidgetPerColour around the matching Paint
 * method, and the painter that comes back draws the icon. Painters measure in fractions of Side
 * around the rectangle's centre, and negative y is up. Dark shapes go down first and slightly
 * smaller coloured ones over them, which leaves the outline.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The buttons' little pictures (reference pixels, y down), drawn in one colour with a soft outline.</summary>
public static class IconArt
{
    public static Action<ICanvas, RectangleF> Pause(Color color) => KeptPause(color);

    private static readonly Func<Color, Action<ICanvas, RectangleF>> KeptPause = Kept.WidgetPerColour(PaintPause);

    private static Action<ICanvas, RectangleF> PaintPause(Color color) => (canvas, rect) =>
    {
        var s = Side(rect);
        foreach (var x in new[] { -0.2f, 0.2f })
        {
            var centre = rect.Center + new Vector2(x * s, 0);
            // The dark bar is 0.08 larger both ways, a rim of 0.04 all round. Between the two
            // outlines 0.4 - 0.24 = 0.16 of the side stays open.
            canvas.FillRoundedRect(centre, new Vector2(s * 0.24f, s * 0.72f), s * 0.08f, Palette.Outline);
            canvas.FillRoundedRect(centre, new Vector2(s * 0.16f, s * 0.64f), s * 0.06f, color);
        }
    };

    /// <summary>A triangle pointing right: resume or go on.</summary>
    public static Action<ICanvas, RectangleF> Play(Color color) => KeptPlay(color);

    private static readonly Func<Color, Action<ICanvas, RectangleF>> KeptPlay = Kept.WidgetPerColour(PaintPlay);

    private static Action<ICanvas, RectangleF> PaintPlay(Color color) => (canvas, rect) =>
    {
        var s = Side(rect);
        Triangle(canvas, rect.Center, s * 0.42f, Palette.Outline);
        // Shifted left, the coloured triangle leaves 0.04 of outline at the back edge and 0.12 at
        // the tip.
        Triangle(canvas, rect.Center + new Vector2(-s * 0.02f, 0), s * 0.32f, color);
    };

    /// <summary>A round arrow: try again.</summary>
    public static Action<ICanvas, RectangleF> Restart(Color color) => KeptRestart(color);

    private static readonly Func<Color, Action<ICanvas, RectangleF>> KeptRestart = Kept.WidgetPerColour(PaintRestart);

    private static Action<ICanvas, RectangleF> PaintRestart(Color color) => (canvas, rect) =>
    {
        var s = Side(rect);
        var radius = s * 0.3f;
        Span<Vector2> arc = stackalloc Vector2[14];
        for (var i = 0; i < arc.Length; i++)
        {
            // Dividing by the length minus one includes both ends: the arc runs from -63 to 225
            // degrees, clockwise on screen because y points down, and leaves an opening of 72
            // degrees at the top.
            var a = (-0.35f * MathF.PI) + (1.6f * MathF.PI * i / (arc.Length - 1));
            arc[i] = rect.Center + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }

        canvas.Polyline(arc, s * 0.17f, Palette.Outline);
        canvas.Polyline(arc, s * 0.1f, color);
        // The arrowhead sits on the arc's first point, at the upper right, and points left into
        // the opening.
        var tip = arc[0];
        canvas.FillPolygon([tip + new Vector2(-s * 0.2f, -s * 0.02f), tip + new Vector2(s * 0.12f, -s * 0.16f), tip + new Vector2(s * 0.08f, s * 0.18f)], color);
    };

    /// <summary>A little house: back to the menu.</summary>
    public static Action<ICanvas, RectangleF> Home(Color color) => KeptHome(color);

    private static readonly Func<Color, Action<ICanvas, RectangleF>> KeptHome = Kept.WidgetPerColour(PaintHome);

    private static Action<ICanvas, RectangleF> PaintHome(Color color) => (canvas, rect) =>
    {
        var s = Side(rect);
        var c = rect.Center;
        canvas.FillPolygon([c + new Vector2(0, -s * 0.38f), c + new Vector2(s * 0.38f, -s * 0.02f), c + new Vector2(-s * 0.38f, -s * 0.02f)], Palette.Outline);
        canvas.FillPolygon([c + new Vector2(0, -s * 0.3f), c + new Vector2(s * 0.28f, -s * 0.05f), c + new Vector2(-s * 0.28f, -s * 0.05f)], color);
        // The walls' outline is drawn after the roof and overlaps its lower edge, which leaves a
        // dark line under the eaves.
        canvas.FillRoundedRect(c + new Vector2(0, s * 0.16f), new Vector2(s * 0.5f, s * 0.38f), s * 0.05f, Palette.Outline);
        canvas.FillRoundedRect(c + new Vector2(0, s * 0.15f), new Vector2(s * 0.42f, s * 0.3f), s * 0.04f, color);
        // The door is 0.2 tall around 0.2, so it ends at 0.3, level with the bottom of the
        // coloured wall.
        canvas.FillRoundedRect(c + new Vector2(0, s * 0.2f), new Vector2(s * 0.13f, s * 0.2f), s * 0.04f, Palette.Outline);
    };

    /// <summary>
    /// A T-shirt with a star on it: the shop sells looks. Sleeves and an open collar keep it from reading as a
    /// padlock, which a bag's round handle over a box does.
    /// </summary>
    public static Action<ICanvas, RectangleF> Shirt(Color color) => KeptShirt(color);

    private static readonly Func<Color, Action<ICanvas, RectangleF>> KeptShirt = Kept.WidgetPerColour(PaintShirt);

    private static Action<ICanvas, RectangleF> PaintShirt(Color color) => (canvas, rect) =>
    {
        var s = Side(rect);
        var c = rect.Center + new Vector2(0, s * 0.04f);
        // The whole silhouette is drawn enlarged in the outline colour, then again at true size.
        // Outlining piece by piece would leave dark seams where the sleeves join the body. The
        // growth of 0.07 is added to full widths, so the rim is 0.035.
        foreach (var (grow, tint) in new[] { (s * 0.07f, Palette.Outline), (0f, color) })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                canvas.FillRect(c + new Vector2(side * s * 0.27f, -s * 0.2f), new Vector2((s * 0.3f) + grow, (s * 0.2f) + grow), side * 35, tint);
            }

            canvas.FillRoundedRect(c + new Vector2(0, s * 0.04f), new Vector2((s * 0.46f) + grow, (s * 0.6f) + grow), s * 0.06f, tint);
        }

        Span<Vector2> collar = stackalloc Vector2[7];
        for (var i = 0; i < collar.Length; i++)
        {
            // Half a turn traced with y down bulges downwards: the collar starts and ends on the
            // shirt's top edge at -0.26 and dips to -0.17 in the middle.
            var a = MathF.PI * i / (collar.Length - 1);
            collar[i] = c + new Vector2(MathF.Cos(a) * s * 0.11f, (MathF.Sin(a) * s * 0.09f) - (s * 0.26f));
        }

        canvas.Polyline(collar, s * 0.06f, Palette.Outline);
        // The rectangle is given by its upper left corner, so x is moved back by half the star's
        // width to centre it on the chest.
        StarArt.Picture(Palette.Sun)(canvas, new RectangleF(c.X - (s * 0.15f), c.Y - (s * 0.08f), s * 0.3f, s * 0.3f));
    };

    /// <summary>A cross: close.</summary>
    public static Action<ICanvas, RectangleF> Close(Color color) => KeptClose(color);

    private static readonly Func<Color, Action<ICanvas, RectangleF>> KeptClose = Kept.WidgetPerColour(PaintClose);

    private static Action<ICanvas, RectangleF> PaintClose(Color color) => (canvas, rect) =>
    {
        var s = Side(rect);
        var c = rect.Center;
        // Both strokes are drawn wide and dark before either is coloured, so the second stroke's
        // outline does not cut through the first.
        foreach (var (width, tint) in new[] { (0.2f, Palette.Outline), (0.12f, color) })
        {
            canvas.Line(c + new Vector2(-s * 0.22f, -s * 0.22f), c + new Vector2(s * 0.22f, s * 0.22f), s * width, tint);
            canvas.Line(c + new Vector2(s * 0.22f, -s * 0.22f), c + new Vector2(-s * 0.22f, s * 0.22f), s * width, tint);
        }
    };

    /// <summary>
    /// Taking the shorter side keeps icons undistorted in an oblong button: 120 by 80 gives 80.
    /// </summary>
    private static float Side(RectangleF rect) => MathF.Min(rect.Width, rect.Height);

    /// <summary>
    /// The reach is the distance from the centre to the right-hand tip. With a reach of 100 the
    /// back edge lies 60 to the left and is 170 tall.
    /// </summary>
    private static void Triangle(ICanvas canvas, Vector2 centre, float reach, Color color) => canvas.FillPolygon(
        [centre + new Vector2(reach, 0), centre + new Vector2(-reach * 0.6f, reach * 0.85f), centre + new Vector2(-reach * 0.6f, -reach * 0.85f)],
        color);
}
