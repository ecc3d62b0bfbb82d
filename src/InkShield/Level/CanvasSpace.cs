using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>
/// Maps transforms of screen furniture to the widget canvas: units as big as the world's (the canvas is
/// twenty units tall), the origin at the canvas centre, y up. Things that fly over the panels move in it.
/// </summary>
public static class CanvasSpace
{
    public const float PixelsPerUnit = UiCanvas.ReferenceHeight / 20;

    private static readonly Vector2 Centre = new(UiCanvas.ReferenceWidth / 2, UiCanvas.ReferenceHeight / 2);

    public static Vector2 ToCanvas(Vector2 point) => Centre + (new Vector2(point.X, -point.Y) * PixelsPerUnit);

    public static Vector2 FromCanvas(Vector2 pixel)
    {
        var offset = (pixel - Centre) / PixelsPerUnit;
        return new Vector2(offset.X, -offset.Y);
    }

    /// <summary>Puts a widget's transform where its rect is drawn, so things can fly from or to it.</summary>
    public static void Pin(SceneObject widget) => widget.Transform.Position = FromCanvas(widget.GetComponent<UiRect>()!.Rect.Center);
}
