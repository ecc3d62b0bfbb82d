using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>
/// Where a widget sits, in reference-canvas pixels (1080×1920, y down), relative to its parent's rect
/// (or to the whole reference canvas at the top). Anchors are fractions of the parent's rect: equal anchors pin
/// a point, different ones stretch; <see cref="Size"/> is added to the anchored span and <see cref="Position"/>
/// moves the pivot away from its anchor point.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rect that <see cref="Position"/> places, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Size { get; set; } = new(100, 100);

    public Vector2 Position { get; set; }

    /// <summary>Pins the rect at one anchor point with a fixed size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Size = size;
        Position = position;
        return this;
    }

    /// <summary>Fills the parent's rect, inset by <paramref name="inset"/> pixels on every side.</summary>
    public UiRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new Vector2(-2 * inset);
        Position = Vector2.Zero;
        return this;
    }

    /// <summary>The rect in reference-canvas pixels.</summary>
    public RectangleF Rect
    {
        get
        {
            var parent = ParentRect(SceneObject);
            var parentMin = new Vector2(parent.X, parent.Y);
            var parentSize = new Vector2(parent.Width, parent.Height);
            var min = parentMin + (AnchorMin * parentSize);
            var span = (AnchorMax - AnchorMin) * parentSize;
            var size = span + Size;
            var pivotPoint = min + (span * Pivot) + Position;
            var corner = pivotPoint - (size * Pivot);
            return new RectangleF(corner.X, corner.Y, size.X, size.Y);
        }
    }

    /// <summary>The rect in window pixels, through the letterbox of the main camera.</summary>
    public RectangleF ScreenRect => UiCanvas.ReferenceToScreen(Rect, SceneObject.Engine.Camera.Viewport);

    /// <summary>
    /// The object's first live rect, as <c>GetComponent&lt;UiRect&gt;()</c> finds it: the pointer test asks for rects every
    /// frame, and a check against this one sealed type is cheaper than the generic lookup.
    /// </summary>
    internal static UiRect? On(SceneObject sceneObject)
    {
        sceneObject.ThrowIfDestroyed();
        var components = sceneObject.ComponentList;
        for (int i = 0, count = components.Count; i < count; i++)
        {
            if (components[i] is UiRect { Destroyed: false } rect)
            {
                return rect;
            }
        }

        return null;
    }

    /// <summary>The rect of the nearest ancestor with a <see cref="UiRect"/>, or the whole reference canvas.</summary>
    internal static RectangleF ParentRect(SceneObject sceneObject)
    {
        for (var t = sceneObject.Transform.Parent; t is not null; t = t.Parent)
        {
            if (On(t.SceneObject) is { } rect)
            {
                return rect.Rect;
            }
        }

        return UiCanvas.ReferenceRect;
    }
}
