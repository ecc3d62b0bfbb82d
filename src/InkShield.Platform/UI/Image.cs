using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>
/// A coloured rounded panel or a picture drawn in code, filled from the left by <see cref="FillAmount"/>.
/// A picture gets the filled part of the rect and draws its own shapes there.
/// </summary>
public sealed class Image : Widget
{
    private float fillAmount = 1;

    public Color Color { get; set; } = Color.White;

    public float CornerRadius { get; set; }

    /// <summary>Draws the picture into the given rect (reference pixels); without one the image is a plain panel.</summary>
    public Action<ICanvas, RectangleF>? Picture { get; set; }

    /// <summary>The filled fraction, from the left, kept within [0, 1].</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0, 1);
    }

    protected override void Draw(ICanvas canvas, RectangleF rect)
    {
        var filled = rect with { Width = rect.Width * fillAmount };
        if (filled.Width <= 0)
        {
            return;
        }

        if (Picture is not null)
        {
            Picture(canvas, filled);
            return;
        }

        var radius = Math.Min(CornerRadius, Math.Min(filled.Width, filled.Height) / 2);
        canvas.FillRoundedRect(filled.Center, new Vector2(filled.Width, filled.Height), radius, Color);
    }
}
