using System.Numerics;
using InkShield.Platform.Core;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace InkShield.Platform.Physics;

/// <summary>
/// Where a collider's own frame sits in the frame of the body that holds it: its offset and rotation relative to the
/// body, and the collider object's scale (the body frame itself is never scaled).
/// </summary>
internal readonly record struct ShapeFrame(Vector2 Offset, float Rotation, Vector2 Scale)
{
    /// <summary>The frame of a collider on the body's own object (or on a static body made for it).</summary>
    public static ShapeFrame Own(Transform transform) => new(Vector2.Zero, 0, transform.LossyScale);

    /// <summary>The frame of a collider on a child object, measured against the body object's transform.</summary>
    public static ShapeFrame Relative(Transform collider, Transform body) => new(
        Angles.Rotate(collider.Position - body.Position, -body.Rotation),
        collider.Rotation - body.Rotation,
        collider.LossyScale);

    /// <summary>True when the scale flips the shape, which reverses the winding of its corners.</summary>
    public bool Mirrored => Scale.X * Scale.Y < 0;

    public AetherVector Map(Vector2 local) => (Offset + Angles.Rotate(local * Scale, Rotation)).ToAether();

    public float MapRadius(float radius) => radius * MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));
}
