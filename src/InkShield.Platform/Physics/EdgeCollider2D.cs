using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Dynamics;

namespace InkShield.Platform.Physics;

/// <summary>
/// An open chain of segments through <see cref="Points"/> (in the collider object's own frame); it needs two points.
/// An edge has no area, so a chain on a dynamic body adds no mass, and two edges never collide with each other:
/// a drawn line pairs it with circles for that.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    // Segments shorter than this would give the library a degenerate edge.
    private const float MinSegment = 0.005f;

    private Vector2[] points = [];

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>Replaces the whole point list at once (the list is copied) and rebuilds the chain.</summary>
    public void SetPoints(IReadOnlyList<Vector2> newPoints)
    {
        points = [.. newPoints];
        Rebuild();
    }

    internal override void CreateFixtures(Body body, ShapeFrame frame, List<Fixture> created)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
        {
            var mapped = frame.Map(p);
            if (vertices.Count == 0 || (mapped - vertices[^1]).LengthSquared() > MinSegment * MinSegment)
            {
                vertices.Add(mapped);
            }
        }

        if (vertices.Count >= 2)
        {
            created.Add(body.CreateFixture(new ChainShape(vertices, false)));
        }
    }
}
