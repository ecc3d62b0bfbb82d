using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>The soft, rounded look the widgets share: a drop shadow, a body, a light top edge.</summary>
public static class UiLook
{
    public static readonly Color Shadow = new(40, 30, 60, 70);
    public static readonly Color Disabled = new(190, 190, 200);
    public static readonly Color Track = new(225, 222, 235);
    public static readonly Color Accent = new(255, 190, 60);
    public const float ShadowDepth = 10;

    /// <summary>A raised rounded panel; <paramref name="sink"/> in [0, 1] lowers it onto its shadow (a press).</summary>
    public static void Raised(ICanvas canvas, RectangleF rect, Color color, float cornerRadius, float sink = 0)
    {
        var size = new Vector2(rect.Width, rect.Height);
        var depth = ShadowDepth * (1 - sink);
        canvas.FillRoundedRect(rect.Center + new Vector2(0, ShadowDepth), size, cornerRadius, Shadow);
        var center = rect.Center + new Vector2(0, ShadowDepth - depth);
        canvas.FillRoundedRect(center, size, cornerRadius, color);
        var shine = new Vector2(size.X - (2 * cornerRadius), Math.Min(size.Y * 0.18f, 14));
        if (shine.X > 0)
        {
            canvas.FillRoundedRect(center - new Vector2(0, (size.Y * 0.5f) - shine.Y), shine, shine.Y / 2, Color.White.WithAlpha(0.35f));
        }
    }

    /// <summary>A flat inset groove (slider and scroll bar tracks).</summary>
    public static void Groove(ICanvas canvas, RectangleF rect, Color color)
    {
        var radius = Math.Min(rect.Width, rect.Height) / 2;
        canvas.FillRoundedRect(rect.Center, new Vector2(rect.Width, rect.Height), radius, Shadow);
        canvas.FillRoundedRect(rect.Center + new Vector2(0, 3), new Vector2(rect.Width - 6, rect.Height - 6), radius - 3, color);
    }

    /// <summary>The colour of a widget body for its state: lighter under the pointer, grey when it cannot be used.</summary>
    public static Color StateColor(Color color, Selectable widget) =>
        !widget.Interactable ? color.Lerp(Disabled, 0.75f)
        : widget.IsPressed ? color.Lerp(Color.Black, 0.1f)
        : widget.IsHovered ? color.Lerp(Color.White, 0.15f)
        : color;
}
