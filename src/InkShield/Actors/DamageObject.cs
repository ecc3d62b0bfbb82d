using InkShield.Content;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;

namespace InkShield.Actors;

/// <summary>
/// A hazard: whatever dog or bee touches it (or enters it, for a pool) is told its kind and decides what happens.
/// The hazard itself never changes.
/// </summary>
public sealed class DamageObject : Component, ITriggerEnter, ICollisionEnter
{
    public DamageType type;

    public void OnTriggerEnter(Collider2D other) => Hit(other);

    public void OnCollisionEnter(Collision2D collision) => Hit(collision.Other);

    private void Hit(Collider2D other)
    {
        var receiver = other.SceneObject;
        receiver.GetComponent<DogLogic>()?.HitBy(type);

        // A kind that does not hurt bees (a rock) is just an obstacle to them: they are not even told.
        if (HazardKinds.HurtsBees(type))
        {
            receiver.GetComponent<BeeLogic>()?.HitBy(type);
        }
    }
}
