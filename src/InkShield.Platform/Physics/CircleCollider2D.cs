using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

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

    internal override void CreateFixtures(Body body, ShapeFrame frame, List<Fixture> created) =>
        created.Add(body.CreateCircle(frame.MapRadius(radius), Density, frame.Map(offset)));
}
