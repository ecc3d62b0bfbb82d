using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>Walks a canvas's active widgets in draw order (parents before children, siblings in order).</summary>
internal static class WidgetTree
{
    public static IEnumerable<Widget> InDrawOrder(Transform root) => Visit(root, null).Select(v => v.Widget);

    /// <summary>The top-most widget that blocks the pointer at <paramref name="point"/> (reference pixels).</summary>
    public static Widget? TopMostAt(Transform root, Vector2 point) =>
        Visit(root, null)
            .Where(v => v.Widget.BlocksPointer && (v.Clip is not { } clip || clip.Contains(point)) && v.Widget.Layout.Rect.Contains(point))
            .Select(v => v.Widget)
            .LastOrDefault();

    private static IEnumerable<(Widget Widget, RectangleF? Clip)> Visit(Transform node, RectangleF? clip)
    {
        if (!node.SceneObject.ActiveInHierarchy || (clip is { } c && IsOutside(node.SceneObject, c)))
        {
            yield break;
        }

        var childClip = clip;
        foreach (var widget in node.SceneObject.GetComponents<Widget>().Where(w => w.Enabled).ToArray())
        {
            yield return (widget, clip);
            if (widget.ClipsChildren)
            {
                childClip = Intersect(widget.Layout.Rect, childClip);
            }
        }

        foreach (var child in node.Children.ToArray())
        {
            foreach (var visited in Visit(child, childClip))
            {
                yield return visited;
            }
        }
    }

    private static bool IsOutside(SceneObject o, RectangleF clip) =>
        o.GetComponent<UiRect>() is { } rect && Intersect(rect.Rect, clip) is not { Width: > 0, Height: > 0 };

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
}
