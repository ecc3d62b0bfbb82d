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

    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Rebuild();
        }
    }

    internal override IEnumerable<Fixture> CreateFixtures(Body body)
    {
        yield return body.CreateCircle(radius, Density, (OffsetInBody(body) + offset).ToAether());
    }
}
