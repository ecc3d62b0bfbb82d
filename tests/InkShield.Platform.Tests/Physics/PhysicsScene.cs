/*
 * Gives the physics tests a headless engine and builders for balls, static boxes, line bodies and
 * bare objects. The builders are static and take no scene, so a test creates its PhysicsScene
 * first, then places objects, and then advances them with Steps. Disposing the scene disposes the
 * host.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Physics;

namespace InkShield.Platform.Tests.Physics;

/// <summary>A headless host stepping one physics step per frame, with builders for the usual test bodies.</summary>
public sealed class PhysicsScene : IDisposable
{
    /// <summary>
    /// At 0.02 s a frame, Steps(50) simulates one second.
    /// </summary>
    public HeadlessHost Host { get; } = new(frameTime: 0.02f);

    public PhysicsWorld World => Host.Engine.Physics;

    public void Dispose() => Host.Dispose();

    public void Steps(int count) => Host.RunFrames(count);

    public static Body2D Ball(string name, Vector2 at, float radius = 0.25f, int layer = 0, BodyKind kind = BodyKind.Dynamic)
    {
        var o = Place(name, at, layer);
        var body = o.AddComponent<Body2D>();
        body.Kind = kind;
        o.AddComponent<CircleCollider2D>().Radius = radius;
        return body;
    }

    /// <summary>
    /// No Body2D is added, so the collider itself is returned.
    /// </summary>
    public static BoxCollider2D StaticBox(string name, Vector2 at, Vector2 size, int layer = 0, float rotation = 0)
    {
        var o = Place(name, at, layer);
        o.Transform.Rotation = rotation;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// <summary>A line body built the way the drawn line is: an edge chain through the points plus a circle at each.</summary>
    public static Body2D Line(string name, IReadOnlyList<Vector2> points, BodyKind kind, float circleRadius = 0.08f, int layer = 0)
    {
        // The object stays at the origin, so the given points serve as world positions too.
        var o = Place(name, Vector2.Zero, layer);
        var body = o.AddComponent<Body2D>();
        body.Kind = kind;
        var edge = o.AddComponent<EdgeCollider2D>();
        foreach (var p in points)
        {
            var circle = o.AddComponent<CircleCollider2D>();
            circle.Radius = circleRadius;
            circle.Offset = p;
        }

        edge.SetPoints(points);
        return body;
    }

    /// <summary>
    /// Both ends are included: five points from -2 to 2 are one apart. A count of 1 would divide
    /// zero by zero and give NaN.
    /// </summary>
    public static Vector2[] Straight(Vector2 from, Vector2 to, int count) =>
        Enumerable.Range(0, count).Select(i => Vector2.Lerp(from, to, i / (float)(count - 1))).ToArray();

    public static SceneObject Place(string name, Vector2 at, int layer = 0)
    {
        // Layer and position are set before a caller can add components, so colliders start out
        // with both.
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = at;
        return o;
    }
}
