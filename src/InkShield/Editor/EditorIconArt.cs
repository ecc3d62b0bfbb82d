/*
 * Draws button pictures as plain canvas shapes, with the canvas-and-rectangle signature that lets
 * EditorLevelList pass Pencil and Plus as icon callbacks. Frame reduces the rectangle to its
 * centre and shorter side; offsets and widths are fractions of that side, with y growing
 * downwards, so an icon scales with its button. Later shapes cover earlier ones: a dark Edge shape
 * goes down first and a narrower fill leaves the outline, as Stroke does for one bar.
 */
using System.Numerics;
using InkShield.Content.Art;
using InkShield.Platform.Rendering;

namespace InkShield.Editor;

/// <summary>The editor's button icons, in the menu icons' manner: cream strokes with a dark outline.</summary>
public static class EditorIconArt
{
    private static readonly Color Fill = Palette.Cream;
    private static readonly Color Edge = Palette.Outline;

    public static void Pencil(ICanvas canvas, RectangleF rect)
    {
        var (c, s) = Frame(rect);
        var tip = c + new Vector2(-s * 0.34f, s * 0.34f);
        var end = c + new Vector2(s * 0.3f, -s * 0.3f);
        // The shaft starts short of the tip, so the dark dot painted last shows as the point.
        Stroke(canvas, s * 0.2f, tip + new Vector2(s * 0.08f, -s * 0.08f), end);
        canvas.Line(end - new Vector2(s * 0.1f, -s * 0.1f), end, s * 0.14f, Palette.Coral);
        canvas.FillCircle(tip, s * 0.07f, Edge);
    }

    /// <summary>
    /// Bars reach 0.32 of the side from the centre and their rounded outline adds 0.9 × 0.18 =
    /// 0.162, so the icon ends at 0.482, just inside half a side.
    /// </summary>
    public static void Plus(ICanvas canvas, RectangleF rect)
    {
        var (c, s) = Frame(rect);
        Stroke(canvas, s * 0.18f, c - new Vector2(s * 0.32f, 0), c + new Vector2(s * 0.32f, 0));
        Stroke(canvas, s * 0.18f, c - new Vector2(0, s * 0.32f), c + new Vector2(0, s * 0.32f));
    }

    public static void Minus(ICanvas canvas, RectangleF rect)
    {
        var (c, s) = Frame(rect);
        Stroke(canvas, s * 0.18f, c - new Vector2(s * 0.3f, 0), c + new Vector2(s * 0.3f, 0));
    }

    /// <summary>A hooked arrow pointing back (left); the redo icon is its mirror.</summary>
    public static void Undo(ICanvas canvas, RectangleF rect) => Hook(canvas, rect, 1);

    public static void Redo(ICanvas canvas, RectangleF rect) => Hook(canvas, rect, -1);

    public static void Grid(ICanvas canvas, RectangleF rect)
    {
        var (c, s) = Frame(rect);
        var cell = s * 0.22f;
        for (var row = -1; row <= 1; row++)
        {
            for (var column = -1; column <= 1; column++)
            {
                // Cells sit 0.264 of the side apart while their dark squares are 0.27 wide, so the
                // outlines merge into one lattice.
                var at = c + (new Vector2(column, row) * cell * 1.2f);
                canvas.FillRoundedRect(at, new Vector2(cell + (s * 0.05f)), s * 0.04f, Edge);
                canvas.FillRoundedRect(at, new Vector2(cell - (s * 0.02f)), s * 0.03f, Fill);
            }
        }
    }

    public static void Bin(ICanvas canvas, RectangleF rect)
    {
        var (c, s) = Frame(rect);
        canvas.FillRoundedRect(c + new Vector2(0, s * 0.1f), new Vector2(s * 0.5f, s * 0.56f), s * 0.06f, Edge);
        canvas.FillRoundedRect(c + new Vector2(0, s * 0.1f), new Vector2(s * 0.4f, s * 0.46f), s * 0.04f, Fill);
        for (var i = -1; i <= 1; i++)
        {
            canvas.Line(c + new Vector2(i * s * 0.11f, -s * 0.06f), c + new Vector2(i * s * 0.11f, s * 0.26f), s * 0.05f, Edge);
        }

        // The lid comes after the body to overlap its top edge, and the handle goes over the lid.
        Stroke(canvas, s * 0.1f, c + new Vector2(-s * 0.34f, -s * 0.26f), c + new Vector2(s * 0.34f, -s * 0.26f));
        Stroke(canvas, s * 0.08f, c + new Vector2(-s * 0.08f, -s * 0.34f), c + new Vector2(s * 0.08f, -s * 0.34f));
    }

    public static void Flag(ICanvas canvas, RectangleF rect)
    {
        var (c, s) = Frame(rect);
        Stroke(canvas, s * 0.1f, c + new Vector2(-s * 0.26f, s * 0.38f), c + new Vector2(-s * 0.26f, -s * 0.36f));
        canvas.FillRoundedRect(c + new Vector2(s * 0.06f, -s * 0.16f), new Vector2(s * 0.56f, s * 0.38f), s * 0.05f, Edge);
        canvas.FillRoundedRect(c + new Vector2(s * 0.06f, -s * 0.16f), new Vector2(s * 0.46f, s * 0.28f), s * 0.03f, Palette.Sun);
    }

    /// <summary>An arrow over the top, its head at the end pointing down: at the left for undo (+1), the right for redo (−1).</summary>
    private static void Hook(ICanvas canvas, RectangleF rect, float side)
    {
        var (c, s) = Frame(rect);
        var centre = c + new Vector2(0, s * 0.08f);
        var arc = new Vector2[10];
        for (var i = 0; i < arc.Length; i++)
        {
            // Sweeps from −0.2π to π; dividing by Length − 1 puts the last point exactly on π,
            // where x is −0.28 × s for undo and +0.28 × s for redo.
            var angle = MathF.PI * (-0.2f + (1.2f * i / (arc.Length - 1)));
            arc[i] = centre + new Vector2(MathF.Cos(angle) * s * 0.28f * side, -MathF.Sin(angle) * s * 0.28f);
        }

        canvas.Polyline(arc, s * 0.2f, Edge);
        var tip = arc[^1] + new Vector2(0, s * 0.06f);
        Stroke(canvas, s * 0.1f, tip, tip + new Vector2(-s * 0.15f, -s * 0.15f));
        Stroke(canvas, s * 0.1f, tip, tip + new Vector2(s * 0.15f, -s * 0.15f));
        // Painted after the head so the cream runs over the head's outline and joins the two.
        canvas.Polyline(arc, s * 0.1f, Fill);
    }

    private static void Stroke(ICanvas canvas, float width, Vector2 from, Vector2 to)
    {
        canvas.Line(from, to, width + (width * 0.8f), Edge);
        canvas.FillCircle(from, width * 0.9f, Edge);
        canvas.FillCircle(to, width * 0.9f, Edge);
        canvas.Line(from, to, width, Fill);
        canvas.FillCircle(from, width / 2, Fill);
        canvas.FillCircle(to, width / 2, Fill);
    }

    /// <summary>
    /// Taking the shorter side keeps the picture undistorted: a 660 by 116 rectangle gives 116.
    /// </summary>
    private static (Vector2 Centre, float Side) Frame(RectangleF rect) => (rect.Center, MathF.Min(rect.Width, rect.Height));
}
