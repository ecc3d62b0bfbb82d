using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace InkShield.Platform.Physics;

/// <summary>
/// An open chain of segments through <see cref="Points"/> (in the collider object's own frame); it needs two points.
/// Each segment is its own edge shape that knows its neighbours, so shapes slide smoothly across the joints.
/// An edge has no area, so the chain adds no mass, and two edges never collide with each other: a drawn line pairs it
/// with circles for that, and then the segments its circles cover need no edge of their own (see
/// <see cref="PointCircleRadius"/>).
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    // Segments shorter than this would give the library a degenerate edge.
    private const float MinSegment = 0.005f;

    // How deep a shape would have to sink into a point's circle to reach a covered segment's skin: four times the
    // overlap the physics lets resting contacts keep.
    private const float CoverDepth = 4 * Settings.LinearSlop;

    private readonly List<AetherVector> vertices = [];
    private Vector2[] points = [];
    private float pointCircleRadius;

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>
    /// The radius of the circles the owner places at every point, 0 (the default) when there are none. A segment
    /// so short that its two end circles keep any shape off its skin, unless the shape sinks four times the resting
    /// overlap into a circle, gets no edge: the circles already meet everything that comes near it, and an edge
    /// there would only add contacts to test every step. Longer segments, which the circles leave open in the
    /// middle, keep theirs.
    /// </summary>
    public float PointCircleRadius
    {
        get => pointCircleRadius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            pointCircleRadius = value;
            Rebuild();
        }
    }

    /// <summary>
    /// Replaces the whole point list at once (the list is copied). When the new list only adds points at the end of
    /// the old one, as a growing line does, only the last segment and the new ones are rebuilt, so the cost does not
    /// grow with the length and shapes touching the rest of the chain notice nothing.
    /// </summary>
    public void SetPoints(IReadOnlyList<Vector2> newPoints)
    {
        var extends = IsBuilt && Extends(newPoints, points);
        var kept = points.Length;
        points = [.. newPoints];
        if (extends)
        {
            Append(kept);
        }
        else
        {
            Rebuild();
        }
    }

    internal override void CreateShapes(ShapeFrame frame, List<Shape> created)
    {
        vertices.Clear();
        MapPoints(frame, 0);
        for (var i = 0; i + 1 < vertices.Count; i++)
        {
            if (!IsCovered(i))
            {
                created.Add(Segment(i));
            }
        }
    }

    private static bool Extends(IReadOnlyList<Vector2> longer, Vector2[] prefix)
    {
        if (longer.Count < prefix.Length)
        {
            return false;
        }

        for (var i = 0; i < prefix.Length; i++)
        {
            if (longer[i] != prefix[i])
            {
                return false;
            }
        }

        return true;
    }

    private void Append(int firstNewPoint)
    {
        var before = vertices.Count;
        MapPoints(BuiltFrame, firstNewPoint);
        if (vertices.Count == before)
        {
            return;
        }

        // The old last segment gains a neighbour at its end, so it is replaced along with the new ones.
        if (before >= 2 && !IsCovered(before - 2))
        {
            RemoveLastFixture();
        }

        var firstNewFixture = FixtureCount;
        for (var i = Math.Max(before - 2, 0); i + 1 < vertices.Count; i++)
        {
            if (!IsCovered(i))
            {
                AddFixture(Segment(i));
            }
        }

        FinishChange(firstNewFixture);
    }

    private void MapPoints(ShapeFrame frame, int from)
    {
        for (var i = from; i < points.Length; i++)
        {
            var mapped = frame.Map(points[i]);
            if (vertices.Count == 0 || (mapped - vertices[^1]).LengthSquared() > MinSegment * MinSegment)
            {
                vertices.Add(mapped);
            }
        }
    }

    /// <summary>
    /// True when the circles at both ends of segment <paramref name="i"/> reach past its skin by the cover depth all
    /// along it; the narrowest place is the middle, half a segment from either centre.
    /// </summary>
    private bool IsCovered(int i)
    {
        var reach = Settings.PolygonRadius + CoverDepth;
        var halfLength = (vertices[i + 1] - vertices[i]).Length() / 2;
        return pointCircleRadius > reach && (halfLength * halfLength) + (reach * reach) <= pointCircleRadius * pointCircleRadius;
    }

    private EdgeShape Segment(int i)
    {
        var edge = new EdgeShape(vertices[i], vertices[i + 1]);
        if (i > 0)
        {
            edge.Vertex0 = vertices[i - 1];
            edge.HasVertex0 = true;
        }

        if (i + 2 < vertices.Count)
        {
            edge.Vertex3 = vertices[i + 2];
            edge.HasVertex3 = true;
        }

        return edge;
    }
}
