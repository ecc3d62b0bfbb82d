using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Editor;

/// <summary>A palette button's picture: the element's look, drawn by its own renderers, fitted into the button.</summary>
public static class PaletteIcon
{
    private const float Margin = 0.8f;

    public static Action<ICanvas, RectangleF> Of(ElementLook look) => (canvas, rect) =>
    {
        var half = ElementShape.HalfSize(look.Element);
        var scale = Margin * MathF.Min(rect.Width, rect.Height) / (2 * MathF.Max(half.X, half.Y));
        canvas.PushTransform(rect.Center, 0, new Vector2(scale, -scale));
        canvas.PushTransform(-ElementShape.Centre(look.Element), 0, Vector2.One);
        foreach (var renderer in look.Renderers)
        {
            // Text would come out mirrored in the widget's flipped frame.
            if (renderer is not TextRenderer)
            {
                renderer.Draw(canvas);
            }
        }

        canvas.PopTransform();
        canvas.PopTransform();
    };
}
