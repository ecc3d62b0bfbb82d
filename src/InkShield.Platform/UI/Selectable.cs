using System.Numerics;

namespace InkShield.Platform.UI;

/// <summary>
/// A widget the pointer works: it is pressed, dragged and released through the <see cref="UiSystem"/>, and
/// is clicked when a press and its release both land on it while it is interactable.
/// </summary>
public abstract class Selectable : Widget
{
    public bool Interactable { get; set; } = true;

    public override bool BlocksPointer { get; set; } = true;

    /// <summary>The pointer is over it and it is the top-most widget there.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>It holds the current press.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>A press that starts on a widget inside this one and then moves is handed over to it (a scroll view).</summary>
    internal virtual bool TakesDrags => false;

    /// <param name="point">Reference-canvas pixels.</param>
    internal virtual void PointerDown(Vector2 point)
    {
    }

    internal virtual void PointerDrag(Vector2 point)
    {
    }

    internal virtual void PointerUp(Vector2 point, bool over)
    {
        if (over && Interactable)
        {
            Clicked();
        }
    }

    protected virtual void Clicked()
    {
    }
}
