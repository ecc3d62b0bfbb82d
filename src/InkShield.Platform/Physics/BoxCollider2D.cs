/*
 * Builds a single polygon from a size and an offset in the collider object's own frame. Both
 * setters store their value and call Rebuild, which drops the old fixtures and, while the collider
 * is active and its body exists, calls CreateShapes again.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace InkShield.Platform.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Offset"/>; a box with no area has no fixture.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    private Vector2 offset;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            Rebuild();
        }
    }

    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Rebuild();
        }
    }

    internal override void CreateShapes(ShapeFrame frame, List<Shape> created)
    {
        if (size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        // Size (2, 1) at offset (3, 0) gives x from 2 to 4 and y from -0.5 to 0.5 before mapping.
        var half = size / 2;
        var corners = new Vertices(4)
        {
            frame.Map(offset + new Vector2(-half.X, -half.Y)),
            frame.Map(offset + new Vector2(half.X, -half.Y)),
            frame.Map(offset + new Vector2(half.X, half.Y)),
            frame.Map(offset + new Vector2(-half.X, half.Y)),
        };
        // A mirrored frame turns the counter-clockwise corners clockwise; reversing the list
        // restores their order.
        if (frame.Mirrored)
        {
            corners.Reverse();
        }

        created.Add(new PolygonShape(corners, Density));
    }
}
