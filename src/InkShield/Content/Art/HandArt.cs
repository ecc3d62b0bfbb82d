using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>
/// The tutorial's pointing hand (world units, y up): the fingertip sits at the origin, so the hand's object is
/// placed where the finger touches; the palm hangs below and to the right.
/// </summary>
public static class HandArt
{
    private static readonly Color Skin = new(255, 226, 196);

    public static readonly Picture Picture = Kept.Sprite((canvas, size, tint) =>
    {
        var s = MathF.Min(size.X, size.Y);
        canvas.PushTransform(Vector2.Zero, 20, Vector2.One);
        Shape(canvas, s, s * 0.05f, Palette.Outline.Multiply(tint));
        Shape(canvas, s, 0, Skin.Multiply(tint));
        canvas.FillRoundedRect(new Vector2(0, -s * 0.06f), new Vector2(s * 0.1f, s * 0.08f), s * 0.03f, Palette.Lighter(Skin, 0.6f).Multiply(tint));
        canvas.PopTransform();
    });

    /// <summary>Finger, palm and folded fingers, grown by <paramref name="grow"/> for the outline pass.</summary>
    private static void Shape(ICanvas canvas, float s, float grow, Color color)
    {
        var g = new Vector2(grow * 2);
        canvas.FillRoundedRect(new Vector2(0, -s * 0.2f), new Vector2(s * 0.16f, s * 0.46f) + g, (s * 0.08f) + grow, color);
        canvas.FillRoundedRect(new Vector2(s * 0.12f, -s * 0.55f), new Vector2(s * 0.46f, s * 0.36f) + g, (s * 0.14f) + grow, color);
        canvas.FillRoundedRect(new Vector2(-s * 0.12f, -s * 0.52f), new Vector2(s * 0.16f, s * 0.26f) + g, (s * 0.08f) + grow, color);
    }
}
