/*
 * Supplies one circle, rebuilt whenever its radius or offset changes, so the body's fixture
 * matches the current values.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace InkShield.Platform.Physics;

public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;
    private Vector2 offset;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Rebuild();
        }
    }

    /// <summary>The centre in the collider object's own frame.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Rebuild();
        }
    }

    /// <summary>
    /// The frame maps radius and centre separately, since a length has no position. Unlike the box,
    /// a radius of zero or less is not skipped here.
    /// </summary>
    internal override void CreateShapes(ShapeFrame frame, List<Shape> created) =>
        created.Add(new CircleShape(frame.MapRadius(radius), Density) { Position = frame.Map(offset) });
}
