/*
 * Checks CircleCast and LineCast against three unit boxes on the x axis, each on its own layer:
 * the trigger Zone at -3, Wall at 0 and Box at 3. The constructor builds them for each test case,
 * and the tests compare the name of the hit object, or null, with what is expected. No step is
 * run, so the queries must see colliders just as they were placed.
 */
using System.Numerics;
using InkShield.Platform.Physics;
using static InkShield.Platform.Tests.Physics.PhysicsScene;

namespace InkShield.Platform.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private const int Forbidden = 13;
    private const int Line = 8;
    private readonly PhysicsScene scene = new();

    public QueryTests()
    {
        StaticBox("Wall", new Vector2(0, 0), new Vector2(1, 1), layer: Forbidden);
        StaticBox("Box", new Vector2(3, 0), new Vector2(1, 1), layer: Line);
        var zone = StaticBox("Zone", new Vector2(-3, 0), new Vector2(1, 1), layer: 31);
        zone.IsTrigger = true;
    }

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0.55f, 0, 1 << Forbidden, "Wall")]
    [InlineData(0.55f, 0, 1 << Line, null)]
    [InlineData(3, 0, 1 << Line, "Box")]
    [InlineData(3, 0, 1 << Forbidden, null)]
    [InlineData(0.65f, 0, 1 << Forbidden, null)]
    [InlineData(-3, 0.55f, 1 << 31, "Zone")]
    [InlineData(-3, 0.55f, -1, "Zone")]
    public void OverlapFindsOnlyMaskedLayersWithinTheRadius(float x, float y, int mask, string? expected)
    {
        // The zero direction makes this an overlap test, so the distance of 1.2 must have no
        // effect. Wall ends at x = 0.5: from 0.55 the circle of 0.1 reaches it, from 0.65 it does
        // not. Layer 31 is the sign bit of the mask, and -1 selects all layers.
        var hit = scene.World.CircleCast(new Vector2(x, y), 0.1f, Vector2.Zero, 1.2f, mask);
        Assert.Equal(expected, hit?.SceneObject.Name);
    }

    [Theory]
    [InlineData(0.3f, 1 << Forbidden, null)]
    [InlineData(1, 1 << Forbidden, "Wall")]
    [InlineData(4, 1 << Line, "Box")]
    [InlineData(4, (1 << Forbidden) | (1 << Line), "Wall")]
    public void SweptCircleFindsTheFirstMaskedColliderAlongItsPath(float distance, int mask, string? expected)
    {
        // The circle's front starts at x = -1.3. Wall's face at -0.5 is 0.8 away, so 0.3 falls
        // short and 1 hits; Box's face at 2.5 is 3.8 away, so 4 is enough.
        var hit = scene.World.CircleCast(new Vector2(-1.5f, 0), 0.2f, Vector2.UnitX, distance, mask);
        Assert.Equal(expected, hit?.SceneObject.Name);
    }

    [Theory]
    [InlineData(-1, 2, 4, 2, 1 << Forbidden, null)]
    [InlineData(-1, 0, 4, 0, 1 << Forbidden, "Wall")]
    [InlineData(-1, 0, 4, 0, (1 << Forbidden) | (1 << Line), "Wall")]
    [InlineData(4, 0, -1, 0, (1 << Forbidden) | (1 << Line), "Box")]
    [InlineData(-1, 0, 4, 0, 1 << Line, "Box")]
    [InlineData(0, 0, 0.2f, 0, 1 << Forbidden, null)]
    [InlineData(0.2f, 0.1f, 0.2f, 0.1f, 1 << Forbidden, null)]
    public void LineCastReportsTheClosestMaskedCollider(float x1, float y1, float x2, float y2, int mask, string? expected)
    {
        // The cases starting at (0, 0) and of zero length: a segment from inside a box does not report it.
        var hit = scene.World.LineCast(new Vector2(x1, y1), new Vector2(x2, y2), mask);
        // Swapping the ends turns the answer from Wall to Box, as the closest is measured from the
        // first point.
        Assert.Equal(expected, hit?.SceneObject.Name);
    }

    [Fact]
    public void ChildColliderKeepsItsOffsetAndRotationOnTheBody()
    {
        var body = Ball("Body", new Vector2(10, 0), kind: BodyKind.Kinematic);
        body.Transform.Rotation = 90;
        var arm = Place("Arm", Vector2.Zero, layer: Forbidden);
        arm.Transform.SetParent(body.Transform);
        arm.Transform.LocalPosition = new Vector2(2, 0); // world (10, 2)
        arm.Transform.LocalRotation = 0;
        arm.AddComponent<BoxCollider2D>().Size = new Vector2(3, 0.2f); // long along the body's x, which is world y

        // The arm covers y from 0.5 to 3.5 at x = 10, so this probe hits. Had the rotation been
        // lost, the arm would lie along x from 8.5 to 11.5, and the second probe would hit it.
        Assert.Equal("Arm", scene.World.CircleCast(new Vector2(10, 3.2f), 0.05f, Vector2.Zero, 0, 1 << Forbidden)?.SceneObject.Name);
        Assert.Null(scene.World.CircleCast(new Vector2(11.2f, 2), 0.05f, Vector2.Zero, 0, 1 << Forbidden));
    }
}
