using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace InkShield.Platform.Physics;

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

    internal override IEnumerable<Fixture> CreateFixtures(Body body)
    {
        yield return body.CreateRectangle(size.X, size.Y, Density, (OffsetInBody(body) + offset).ToAether());
    }
}
