using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Input;

/// <summary>
/// The pointer as the game sees it this frame: <see cref="Down"/>, <see cref="Held"/> and <see cref="Up"/> follow the
/// primary button (left mouse button or first touch), <see cref="Buttons"/> holds every button.
/// A press that a widget takes is not reported as a fresh press (<see cref="Down"/>), but still as held.
/// </summary>
public sealed class PointerInput
{
    private bool wasHeld;

    public bool Down { get; private set; }

    public bool Held { get; private set; }

    public bool Up { get; private set; }

    /// <summary>Every button held this frame, the primary one among them.</summary>
    public PointerButtons Buttons { get; private set; }

    /// <summary>Window pixels, y down, kept inside the play area.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>True while the real pointer lies outside the play area (in the bars or out of the window).</summary>
    public bool Outside { get; private set; }

    /// <summary>True while the current press belongs to a widget.</summary>
    public bool CapturedByUi { get; private set; }

    /// <summary>The raw press state before any widget took it (widgets read this).</summary>
    public bool RawDown { get; private set; }

    /// <summary>
    /// Takes the frame's sample. A pointer dragged out of the play area (into the letterbox bars or out of the window)
    /// is held at its edge, so a stroke or a swipe never reaches places the player cannot see.
    /// </summary>
    internal void BeginFrame(PointerSample sample, RectangleF playArea)
    {
        RawDown = sample.Held && !wasHeld;
        Up = !sample.Held && wasHeld;
        Held = sample.Held;
        Buttons = sample.Buttons;
        ScreenPosition = Vector2.Clamp(sample.ScreenPosition, new Vector2(playArea.X, playArea.Y), new Vector2(playArea.X + playArea.Width, playArea.Y + playArea.Height));
        Outside = ScreenPosition != sample.ScreenPosition;
        if (RawDown)
        {
            CapturedByUi = false;
        }

        Down = RawDown;
        wasHeld = sample.Held;
    }

    /// <summary>A widget took this press: the game does not see it go down.</summary>
    public void Capture()
    {
        CapturedByUi = true;
        Down = false;
    }
}
