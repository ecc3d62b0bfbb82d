using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right); pressing or dragging sets it.</summary>
public sealed class Slider : Selectable
{
    private float value;

    /// <summary>Runs whenever the value changes, also when code sets it; setting the same value runs nothing.</summary>
    public event Action<float>? OnValueChanged;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    /// <summary>Kept within [<see cref="MinValue"/>, <see cref="MaxValue"/>].</summary>
    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, MinValue, MaxValue);
            if (clamped == this.value)
            {
                return;
            }

            this.value = clamped;
            Listeners.Invoke(OnValueChanged, clamped, this, "Value change");
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0;

    public Color FillColor { get; set; } = UiLook.Accent;

    public Color HandleColor { get; set; } = Color.White;

    public Color TrackColor { get; set; } = UiLook.Track;

    /// <summary>A solid border around the track, so a gauge reads on any backdrop; null draws none.</summary>
    public Color? RimColor { get; set; }

    /// <summary>False for a gauge: it takes no presses, yet shows its value in its own colours rather than greyed.</summary>
    public bool DimmedWhenLocked { get; set; } = true;

    public bool ShowHandle { get; set; } = true;

    internal override void PointerDown(Vector2 point) => SetFromPoint(point);

    internal override void PointerDrag(Vector2 point) => SetFromPoint(point);

    protected override void Draw(ICanvas canvas, RectangleF rect)
    {
        if (RimColor is { } rim)
        {
            var border = rect.Height * 0.18f;
            canvas.FillRoundedRect(rect.Center, new Vector2(rect.Width, rect.Height) + new Vector2(border * 2), (rect.Height / 2) + border, rim);
        }

        UiLook.Groove(canvas, rect, TrackColor);
        var filled = rect with { Width = Math.Max(rect.Height, rect.Width * NormalizedValue) };
        UiLook.Groove(canvas, filled, DimmedWhenLocked ? UiLook.StateColor(FillColor, this) : FillColor);
        if (ShowHandle)
        {
            var center = new Vector2(rect.X + (rect.Width * NormalizedValue), rect.Center.Y);
            var radius = rect.Height * 0.8f;
            canvas.FillCircle(center + new Vector2(0, 6), radius, UiLook.Shadow);
            canvas.FillCircle(center, radius, UiLook.StateColor(HandleColor, this));
            canvas.FillCircle(center, radius * 0.45f, FillColor.WithAlpha(0.6f));
        }
    }

    private void SetFromPoint(Vector2 point)
    {
        var rect = Layout.Rect;
        var t = rect.Width > 0 ? Math.Clamp((point.X - rect.X) / rect.Width, 0, 1) : 0;
        Value = MinValue + (t * (MaxValue - MinValue));
    }
}
