using System.Numerics;

namespace InkShield.Platform.Physics;

/// <summary>A solid contact as a component receives it when two colliders begin to touch.</summary>
/// <param name="Collider">The receiver's own collider.</param>
/// <param name="Other">The collider it touched; look a receiver up on <c>Other.SceneObject</c>, never on a parent.</param>
/// <param name="RelativeVelocity">
/// The other side's velocity relative to this one at the first contact point, before the impact is resolved:
/// a ball falling onto the floor sees the floor coming up at it (positive y); the floor sees the opposite.
/// </param>
/// <param name="Point">Where in the world they first touched, as the step that brought them together found it.</param>
public sealed record Collision2D(Collider2D Collider, Collider2D Other, Vector2 RelativeVelocity, Vector2 Point);
