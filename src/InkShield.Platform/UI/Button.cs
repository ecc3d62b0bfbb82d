using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>A raised rounded button; its label is a child <see cref="TextLabel"/> or a child <see cref="Image"/>.</summary>
public sealed class Button : Selectable
{
    /// <summary>Runs when a press and its release both land on the button while it is interactable.</summary>
    public event Action? OnClick;

    public Color Color { get; set; } = new(120, 200, 90);

    public float CornerRadius { get; set; } = 36;

    /// <summary>Adds a click listener (the same as subscribing to <see cref="OnClick"/>).</summary>
    public void AddListener(Action listener) => OnClick += listener;

    public void RemoveListener(Action listener) => OnClick -= listener;

    protected override void Clicked() => Listeners.Invoke(OnClick, this, "Click");

    protected override void Draw(ICanvas canvas, RectangleF rect) =>
        UiLook.Raised(canvas, rect, UiLook.StateColor(Color, this), CornerRadius, IsPressed && IsHovered ? 1 : 0);
}
