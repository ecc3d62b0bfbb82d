using System.Numerics;

namespace InkShield.Platform.Physics;

/// <summary>A pair that began to touch during a step, kept until the step is over and callbacks are safe.</summary>
/// <param name="VelocityOfBRelativeToA">At the first contact point, before the impact was resolved (zero for triggers).</param>
/// <param name="Point">The first contact point in world space (zero for triggers).</param>
internal readonly record struct ContactBegin(ColliderPair Pair, bool IsTrigger, Vector2 VelocityOfBRelativeToA, Vector2 Point);
