namespace InkShield.Platform.Physics;

/// <summary>A component told when a trigger of its object (or of its object's body) starts overlapping another collider.</summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider2D other);
}
