namespace InkShield.Platform.Physics;

/// <summary>A component told after every physics step in which a trigger of its object (or of its body) overlaps another collider, the entering step included.</summary>
public interface ITriggerStay
{
    void OnTriggerStay(Collider2D other);
}
