using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>Walks a canvas's active widgets in draw order (parents before children, siblings in order).</summary>
internal static class WidgetTree
{
    /// <summary>Adds to <paramref name="widgets"/> each widget with the clip its clipping parents set (null outside every one).</summary>
    public static void InDrawOrder(Transform root, List<(Widget Widget, RectangleF? Clip)> widgets)
    {
        var collect = new Collect(widgets);
        Walk(root, null, ref collect);
    }

    /// <summary>The top-most widget that blocks the pointer at <paramref name="point"/> (reference pixels).</summary>
    public static Widget? TopMostAt(Transform root, Vector2 point)
    {
        var hit = new HitTest(point);
        Walk(root, null, ref hit);
        return hit.Top;
    }

    /// <summary>
    /// Readies the kept pictures of every widget under <paramref name="root"/>, shown or hidden
    /// (<see cref="ICanvas.PrepareKept"/>), so a part shown later finds its textures made.
    /// </summary>
    public static void PrepareKept(Transform root, ICanvas canvas)
    {
        var prepare = new Prepare(canvas);
        Walk(root, null, ref prepare, hiddenToo: true);
    }

    // The hit test runs every frame, so the walk takes a struct visitor and allocates nothing.
    private static void Walk<T>(Transform node, RectangleF? clip, ref T visitor, bool hiddenToo = false) where T : struct, IVisitor
    {
        if ((!hiddenToo && !node.SceneObject.ActiveInHierarchy) || (clip is { } c && IsOutside(node.SceneObject, c)))
        {
            return;
        }

        // Counts are taken first: a widget's layout may be added while it is visited, and is no widget to visit.
        var components = node.SceneObject.ComponentList;
        var childClip = clip;
        for (int i = 0, count = components.Count; i < count; i++)
        {
            // A rect (on nearly every node) is told apart by its sealed type alone, before the costlier check for a widget.
            var component = components[i];
            if (component is UiRect || component is not Widget { Destroyed: false, Enabled: true } widget)
            {
                continue;
            }

            visitor.Visit(widget, clip);
            if (widget.ClipsChildren)
            {
                childClip = Intersect(widget.Layout.Rect, childClip);
            }
        }

        var children = node.ChildList;
        for (int i = 0, count = children.Count; i < count; i++)
        {
            Walk(children[i], childClip, ref visitor, hiddenToo);
        }
    }

    private static bool IsOutside(SceneObject o, RectangleF clip) =>
        UiRect.On(o) is { } rect && Intersect(rect.Rect, clip) is not { Width: > 0, Height: > 0 };

    private static RectangleF Intersect(RectangleF a, RectangleF? other)
    {
        if (other is not { } b)
        {
            return a;
        }

        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new RectangleF(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    private interface IVisitor
    {
        /// <summary>Called for each widget in draw order, with the clip its parents set (none at the root).</summary>
        void Visit(Widget widget, RectangleF? clip);
    }

    private readonly record struct Collect(List<(Widget Widget, RectangleF? Clip)> Widgets) : IVisitor
    {
        public void Visit(Widget widget, RectangleF? clip) => Widgets.Add((widget, clip));
    }

    private readonly record struct Prepare(ICanvas Canvas) : IVisitor
    {
        public void Visit(Widget widget, RectangleF? clip) => Canvas.PrepareKept(widget.AsPicture, Vector2.Zero);
    }

    private struct HitTest(Vector2 point) : IVisitor
    {
        public Widget? Top { get; private set; }

        public void Visit(Widget widget, RectangleF? clip)
        {
            // Later widgets lie on top, so the last hit wins.
            if (widget.BlocksPointer && (clip is not { } c || c.Contains(point)) && widget.Layout.Rect.Contains(point))
            {
                Top = widget;
            }
        }
    }
}
