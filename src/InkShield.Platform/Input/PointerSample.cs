using System.Numerics;

namespace InkShield.Platform.Input;

/// <summary>The raw pointer as a host reads it at the start of a frame: every button held, and where it is.</summary>
public readonly record struct PointerSample(PointerButtons Buttons, Vector2 ScreenPosition)
{
    /// <summary>The primary button (the left one, or a touch): the one the game draws and presses with.</summary>
    public bool Held => (Buttons & PointerButtons.Left) != 0;
}
