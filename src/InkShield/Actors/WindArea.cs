using InkShield.Platform.Core;
using InkShield.Platform.Physics;

namespace InkShield.Actors;

/// <summary>
/// A fan's wind zone: every physics step it pushes each body whose collider is inside, along this object's up axis.
/// A body is pushed once per collider inside, so a long line in the wind gets more of it.
/// </summary>
public sealed class WindArea : Component, ITriggerStay
{
    public float windForce = 20;

    public void OnTriggerStay(Collider2D other) =>
        other.SceneObject.GetComponent<Body2D>()?.AddForce(Transform.Up * windForce);
}
