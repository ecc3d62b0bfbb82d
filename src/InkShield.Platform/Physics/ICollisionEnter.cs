namespace InkShield.Platform.Physics;

/// <summary>
/// A component told when a solid collider of its object (or of its object's body) starts touching another one,
/// after the physics step in which it happened.
/// </summary>
public interface ICollisionEnter
{
    void OnCollisionEnter(Collision2D collision);
}
