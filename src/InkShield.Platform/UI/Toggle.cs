using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>An on/off switch: a rounded track with a knob; a click flips it.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;

    /// <summary>Runs whenever the state changes, also when code sets it; setting the same state runs nothing.</summary>
    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            isOn = value;
            Listeners.Invoke(OnValueChanged, value, this, "Value change");
        }
    }

    public Color OnColor { get; set; } = new(120, 200, 90);

    public Color OffColor { get; set; } = new(200, 196, 210);

    protected override void Clicked() => IsOn = !IsOn;

    protected override void Draw(ICanvas canvas, RectangleF rect)
    {
        var radius = rect.Height / 2;
        UiLook.Raised(canvas, rect, UiLook.StateColor(isOn ? OnColor : OffColor, this), radius);
        var knobX = isOn ? rect.X + rect.Width - radius : rect.X + radius;
        var knob = new Vector2(knobX, rect.Center.Y);
        canvas.FillCircle(knob + new Vector2(0, 4), radius * 0.8f, UiLook.Shadow);
        canvas.FillCircle(knob, radius * 0.8f, Color.White);
    }
}
