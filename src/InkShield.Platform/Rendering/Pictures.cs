using System.Numerics;

namespace InkShield.Platform.Rendering;

/// <summary>
/// Building blocks for code-drawn art in one style: a soft dark outline, a shaded body and a small highlight.
/// Every helper multiplies its colours by the tint.
/// </summary>
public static class Pictures
{
    /// <summary>The outline's width as a share of the shape's smaller side.</summary>
    public const float OutlineShare = 0.06f;

    public static void SoftCircle(ICanvas canvas, Vector2 center, float radius, Color fill, Color tint)
    {
        var outline = radius * OutlineShare * 2;
        var inner = radius - outline;
        canvas.FillCircle(center, radius, Shades.Outline.Multiply(tint));
        canvas.FillCircle(center, inner, Shades.Darker(fill).Multiply(tint));
        canvas.FillCircle(center + new Vector2(-0.08f, 0.08f) * inner, inner * 0.86f, fill.Multiply(tint));
        canvas.FillCircle(center + new Vector2(-0.38f, 0.38f) * inner, inner * 0.2f, Shades.Lighter(fill, 0.7f).Multiply(tint));
    }

    public static void SoftBox(ICanvas canvas, Vector2 center, Vector2 size, float cornerRadius, Color fill, Color tint)
    {
        var outline = MathF.Min(size.X, size.Y) * OutlineShare;
        var inner = size - new Vector2(outline * 2);
        var innerCorner = MathF.Max(0, cornerRadius - outline);
        canvas.FillRoundedRect(center, size, cornerRadius, Shades.Outline.Multiply(tint));
        canvas.FillRoundedRect(center, inner, innerCorner, Shades.Darker(fill).Multiply(tint));
        var top = new Vector2(inner.X, inner.Y * 0.82f);
        canvas.FillRoundedRect(center + new Vector2(0, (inner.Y - top.Y) / 2), top, innerCorner, fill.Multiply(tint));
    }

    /// <summary>A soft shadow under a thing standing at <paramref name="center"/>.</summary>
    public static void GroundShadow(ICanvas canvas, Vector2 center, float width, Color tint)
    {
        canvas.PushTransform(center, 0, new Vector2(1, 0.28f));
        canvas.FillCircle(Vector2.Zero, width / 2, Shades.Shadow.Multiply(tint));
        canvas.PopTransform();
    }

    /// <summary>A picture of one soft circle filling the box.</summary>
    public static Picture Ball(Color fill) => (canvas, size, tint) => SoftCircle(canvas, Vector2.Zero, MathF.Min(size.X, size.Y) / 2, fill, tint);

    /// <summary>A picture of one soft rounded box filling the box.</summary>
    public static Picture Block(Color fill, float cornerShare = 0.2f) =>
        (canvas, size, tint) => SoftBox(canvas, Vector2.Zero, size, MathF.Min(size.X, size.Y) * cornerShare, fill, tint);
}
