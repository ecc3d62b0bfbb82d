using InkShield.Platform.Core;

namespace InkShield.Level;

/// <summary>Turns its picture clockwise without end; it stands still while the game is paused.</summary>
public sealed class RotateBackFX : Component, IUpdate
{
    /// <summary>Degrees per second, 0 to 50.</summary>
    public float speed = 30;

    public void Update() => Transform.Rotate(-(speed * SceneObject.Engine.Clock.DeltaTime));
}
