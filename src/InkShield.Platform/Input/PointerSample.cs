using System.Numerics;

namespace InkShield.Platform.Input;

/// <summary>The raw primary pointer as a host reads it at the start of a frame.</summary>
public readonly record struct PointerSample(bool Held, Vector2 ScreenPosition);
