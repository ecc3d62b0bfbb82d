using InkShield.Platform.Core;
using InkShield.Platform.Physics;

namespace InkShield.Platform.Tests.Physics;

/// <summary>Records the contact and trigger callbacks its object receives, and can run an action on each contact.</summary>
public sealed class ContactRecorder : Component, ICollisionEnter, ITriggerEnter, ITriggerStay
{
    public List<Collision2D> Collisions { get; } = [];

    public List<Collider2D> TriggerEnters { get; } = [];

    public List<Collider2D> TriggerStays { get; } = [];

    public Action<Collision2D>? OnContact { get; set; }

    public void OnCollisionEnter(Collision2D collision)
    {
        Collisions.Add(collision);
        OnContact?.Invoke(collision);
    }

    public void OnTriggerEnter(Collider2D other) => TriggerEnters.Add(other);

    public void OnTriggerStay(Collider2D other) => TriggerStays.Add(other);
}
