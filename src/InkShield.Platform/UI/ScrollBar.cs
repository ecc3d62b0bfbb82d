using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>A horizontal scroll bar: a handle of <see cref="HandleSize"/> sliding along a track; its value runs from 0 (left) to 1 (right).</summary>
public sealed class ScrollBar : Selectable
{
    private float value;
    private float dragStartValue;
    private Vector2 dragStart;

    /// <summary>Runs whenever the value changes, also when code sets it; setting the same value runs nothing.</summary>
    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, 0, 1);
            if (clamped == this.value)
            {
                return;
            }

            this.value = clamped;
            Listeners.Invoke(OnValueChanged, clamped, this, "Value change");
        }
    }

    /// <summary>The handle's length as a fraction of the track.</summary>
    public float HandleSize { get; set; } = 0.25f;

    public Color HandleColor { get; set; } = UiLook.Accent;

    internal override void PointerDown(Vector2 point)
    {
        dragStart = point;
        dragStartValue = value;
    }

    internal override void PointerDrag(Vector2 point)
    {
        var travel = Layout.Rect.Width * (1 - HandleSize);
        if (travel > 0)
        {
            Value = dragStartValue + ((point.X - dragStart.X) / travel);
        }
    }

    protected override void Draw(ICanvas canvas, RectangleF rect)
    {
        UiLook.Groove(canvas, rect, UiLook.Track);
        var length = rect.Width * HandleSize;
        var handle = new RectangleF(rect.X + ((rect.Width - length) * value), rect.Y, length, rect.Height);
        canvas.FillRoundedRect(handle.Center, new Vector2(handle.Width, handle.Height), rect.Height / 2, UiLook.StateColor(HandleColor, this));
    }
}
