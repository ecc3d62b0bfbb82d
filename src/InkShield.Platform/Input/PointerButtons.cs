namespace InkShield.Platform.Input;

/// <summary>The pointer's buttons held at once. A touch holds <see cref="Left"/>, the primary button the game draws and presses with.</summary>
[Flags]
public enum PointerButtons
{
    None = 0,
    Left = 1,
    Right = 2,
    Middle = 4,
}
