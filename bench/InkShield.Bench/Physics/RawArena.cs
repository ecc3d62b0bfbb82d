/*
 * Builds boxes, a line and bees by direct calls on an Aether world, from the same BeeArena values
 * as BridgeArena. The constructor creates boxes, line edges, line circles and bees in the order
 * BridgeArena.Populate uses; changing it in one place only would make the two arenas less
 * comparable. Step pushes the bees and then advances the world.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using NumericsVector = System.Numerics.Vector2;
using Vector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace InkShield.Bench.Physics;

/// <summary>The same bee arena built directly in the physics library, for comparison.</summary>
public sealed class RawArena
{
    private readonly World world = new(new Vector2(0, -9.81f));
    private readonly Body[] bees;
    private readonly Body line;
    private int steps;

    public RawArena()
    {
        foreach (var (center, size, rotation) in BeeArena.Boxes)
        {
            // Box rotations are in degrees and the library takes radians, so 90 becomes about
            // 1.571.
            var body = world.CreateBody(ToAether(center), rotation * BeeArena.Deg2Rad, BodyType.Static);
            body.CreateRectangle(size.X, size.Y, 1, Vector2.Zero).Friction = BeeArena.Friction;
        }

        line = world.CreateBody(Vector2.Zero, 0, BodyType.Dynamic);
        AddSegments(line, [.. BeeArena.LinePath.Select(ToAether)]);
        foreach (var p in BeeArena.LinePath)
        {
            line.CreateCircle(BeeArena.LineCircleRadius, 1, ToAether(p)).Friction = BeeArena.Friction;
        }

        bees = [.. BeeArena.BeeStarts.Select(CreateBee)];
    }

    public IEnumerable<Body> Bodies => bees.Append(line);

    public void Step()
    {
        var target = BeeArena.TargetAt(steps++);
        foreach (var bee in bees)
        {
            // The shared push works on System.Numerics vectors, so the position is converted on
            // the way in and the force on the way out.
            bee.ApplyForce(ToAether(BeeArena.Push(new NumericsVector(bee.Position.X, bee.Position.Y), target)));
        }

        world.Step(BeeArena.Step);
    }

    private static Vector2 ToAether(NumericsVector v) => new(v.X, v.Y);

    /// <summary>One edge shape per segment, each knowing its neighbours, as the bridge's edge collider builds them.</summary>
    private static void AddSegments(Body line, Vector2[] path)
    {
        // Four points give three edges: the first has no previous neighbour, the last no next one,
        // and the middle has both. A path of fewer than two points adds nothing.
        for (var i = 0; i + 1 < path.Length; i++)
        {
            var edge = new EdgeShape(path[i], path[i + 1]) { HasVertex0 = i > 0, HasVertex3 = i + 2 < path.Length };
            edge.Vertex0 = i > 0 ? path[i - 1] : default;
            edge.Vertex3 = i + 2 < path.Length ? path[i + 2] : default;
            line.CreateFixture(edge).Friction = BeeArena.Friction;
        }
    }

    private Body CreateBee(NumericsVector at)
    {
        var body = world.CreateBody(ToAether(at), 0, BodyType.Dynamic);
        // Matches the zero gravity scale of the bridge's bees; otherwise the world's downward pull
        // would add to their push.
        body.IgnoreGravity = true;
        body.LinearDamping = BeeArena.BeeDamping;
        body.SleepingAllowed = false;
        body.CreateCircle(BeeArena.BeeRadius, 1).Friction = BeeArena.Friction;
        return body;
    }
}
