namespace InkShield.Platform.Core;

/// <summary>
/// Thrown when code reaches through a handle to a scene object or component that has been destroyed.
/// The frame loop ends the routine or hook that hit it quietly: such a step has nothing left to act on.
/// </summary>
public sealed class ObjectDestroyedException(string name)
    : InvalidOperationException($"The scene object '{name}' has been destroyed.");
