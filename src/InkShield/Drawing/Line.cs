using System.Numerics;
using InkShield.Frame;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Drawing;

/// <summary>
/// The body the player draws. It keeps the offered points that lie far enough apart, shows them as a polyline
/// and builds its shape as it grows: a small circle at each point and an edge chain through them, which needs edges
/// only where the circles leave a gap. It hangs still while drawn and falls as one rigid body once play begins.
/// </summary>
public sealed class Line : PhysObject
{
    public PolylineRenderer lineRend = null!;

    public EdgeCollider2D edgeColl = null!;

    public float circleRadius = 0.08f;

    /// <summary>The kept points in drawing order, as world positions at the moment each was taken.</summary>
    public List<Vector2> points = [];

    public Vector2 lastPoint;

    /// <summary>
    /// Puts the line's object at the world origin, so its own frame is the world frame and the points it keeps
    /// (world positions) serve as local vertices and collider centres as they are.
    /// </summary>
    protected override void Start() => edgeColl.Transform.Position -= Transform.Position;

    public bool CanAppend(Vector2 pos)
    {
        var count = lineRend.VertexCount;
        if (count == 0)
        {
            return true;
        }

        return Vector2.Distance(lineRend.GetVertex(count - 1), pos) > DrawManager.RESOLUTION;
    }

    /// <summary>
    /// Offers the points along the straight way from the last kept point to <paramref name="pos"/>, evenly spaced just
    /// over the drawing resolution, then <paramref name="pos"/> itself. A quick stroke whose pointer jumps far between
    /// two physics steps so keeps as many points, and as many circles, as a slow stroke of the same shape.
    /// </summary>
    public void SetPositionsTo(Vector2 pos)
    {
        if (points.Count > 0)
        {
            var from = lastPoint;
            var pieces = (int)MathF.Ceiling(Vector2.Distance(from, pos) / DrawManager.RESOLUTION) - 1;
            for (var i = 1; i < pieces; i++)
            {
                SetPosition(Vector2.Lerp(from, pos, (float)i / pieces));
            }
        }

        SetPosition(pos);
    }

    public void SetPosition(Vector2 pos)
    {
        if (!CanAppend(pos))
        {
            return;
        }

        points.Add(pos);
        lastPoint = pos;
        // The circles carry the line's mass and contacts, so they take the physics material the template gave the chain.
        SceneObject.AddComponent(new CircleCollider2D
        {
            Radius = circleRadius,
            Offset = pos,
            Density = edgeColl.Density,
            Friction = edgeColl.Friction,
            Restitution = edgeColl.Restitution,
        });
        lineRend.AddVertex(pos);
        edgeColl.SetPoints(points); // the chain takes its own copy of the whole list
    }
}
