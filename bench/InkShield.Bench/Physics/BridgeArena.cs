/*
 * Builds a physics scene from scene objects and components inside its own headless host. The
 * constructor runs Populate as one lifecycle batch, which creates the boxes, then the line with
 * its edge and circles, then the bees, whose bodies are kept for stepping. Step pushes those bees
 * and advances the world by one BeeArena.Step, with a step counter choosing the target. The arena
 * owns the host, so Dispose ends it together with the arena.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Physics;

namespace InkShield.Bench.Physics;

/// <summary>The bee arena built from scene objects and the platform's physics components (bees left out while drawing).</summary>
public sealed class BridgeArena : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Body2D[] bees;
    private int steps;

    public BridgeArena(bool withBees = true)
    {
        // Built as one batch, so each collider makes its fixtures once, when enabled, in the order the raw arena uses.
        bees = host.Engine.Lifecycle.Build(() => Populate(withBees));
    }

    /// <summary>
    /// Assigned by Populate during construction, so it is set by the time a caller holds the arena.
    /// </summary>
    public Body2D Line { get; private set; } = null!;

    public EdgeCollider2D Edge { get; private set; } = null!;

    public PhysicsWorld World => host.Engine.Physics;

    public IEnumerable<Body2D> Bodies => bees.Append(Line);

    /// <summary>
    /// Needs Line to be assigned already. It leaves the edge chain alone, so a caller that
    /// lengthens the line must also pass the longer path to Edge.SetPoints.
    /// </summary>
    public void AddCircle(Vector2 at)
    {
        var circle = Line.SceneObject.AddComponent<CircleCollider2D>();
        circle.Radius = BeeArena.LineCircleRadius;
        circle.Offset = at;
        circle.Friction = BeeArena.Friction;
    }

    /// <summary>One physics step with every bee pushing towards the current target.</summary>
    public void Step()
    {
        // The counter is read before it rises, so the first call uses the target for step 0.
        var target = BeeArena.TargetAt(steps++);
        foreach (var bee in bees)
        {
            bee.AddForce(BeeArena.Push(bee.Position, target));
        }

        World.Step(BeeArena.Step);
    }

    public void Dispose() => host.Dispose();

    private Body2D[] Populate(bool withBees)
    {
        foreach (var (center, size, rotation) in BeeArena.Boxes)
        {
            var o = new SceneObject("Box");
            o.Transform.Position = center;
            o.Transform.Rotation = rotation;
            var box = o.AddComponent<BoxCollider2D>();
            box.Size = size;
            box.Friction = BeeArena.Friction;
        }

        Line = new SceneObject("Line").AddComponent<Body2D>();
        Edge = Line.SceneObject.AddComponent<EdgeCollider2D>();
        Edge.Friction = BeeArena.Friction;
        Edge.SetPoints(BeeArena.LinePath);
        foreach (var p in BeeArena.LinePath)
        {
            AddCircle(p);
        }

        // Without bees the array is empty, so Step only advances the world and Bodies yields just
        // the line.
        return withBees ? [.. BeeArena.BeeStarts.Select(CreateBee)] : [];
    }

    private static Body2D CreateBee(Vector2 at)
    {
        var o = new SceneObject("Bee");
        o.Transform.Position = at;
        var body = o.AddComponent<Body2D>();
        body.GravityScale = 0;
        body.LinearDamping = BeeArena.BeeDamping;
        body.SleepingAllowed = false;
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = BeeArena.BeeRadius;
        circle.Friction = BeeArena.Friction;
        return body;
    }
}
