using System.Numerics;

namespace InkShield.Platform.Physics;

/// <summary>A solid contact as a component receives it: the other collider and the relative velocity at impact.</summary>
public sealed record Collision2D(Collider2D Collider, Collider2D Other, Vector2 RelativeVelocity);
