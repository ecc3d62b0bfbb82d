/*
 * Runs small physics scenes and checks what the collision and trigger callbacks report: how often,
 * to which objects, and with which colliders and velocities. Each test places bodies with the
 * PhysicsScene builders, attaches a ContactRecorder or a WindPush, steps the world, and then
 * asserts on the recorded lists or on where the bodies ended up. The builders take no scene
 * argument, so the scene field, which xUnit creates afresh for each test case, has to exist before
 * a body is placed.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using static InkShield.Platform.Tests.Physics.PhysicsScene;

namespace InkShield.Platform.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void BallDroppedOneMetreHitsWithTheSpeedOfItsFall()
    {
        // The floor's top lies at y = 0 and the ball's bottom at 1.25 - 0.25 = 1, so it falls
        // exactly one metre. That takes about 0.45 s of the 2 s simulated, and the rest shows that
        // lying on the floor adds no further contacts.
        var floor = StaticBox("Floor", new Vector2(0, -0.5f), new Vector2(4, 1));
        var ball = Ball("Ball", new Vector2(0, 1.25f));
        var ballLog = ball.SceneObject.AddComponent<ContactRecorder>();
        var floorLog = floor.SceneObject.AddComponent<ContactRecorder>();
        scene.Steps(100);

        var hit = Assert.Single(ballLog.Collisions);
        Assert.Same(ball.SceneObject.GetComponent<CircleCollider2D>(), hit.Collider);
        Assert.Same(floor, hit.Other);
        // The expected speed is about 4.43. Gravity adds 9.81 * 0.02, or about 0.2, per step, so
        // the tolerance of 0.25 allows for the hit falling a step early or late.
        Assert.Equal(MathF.Sqrt(2 * 9.81f), hit.RelativeVelocity.Length(), 0.25f);
        Assert.True(hit.RelativeVelocity.Y > 0, "seen from the ball the floor comes up at it");
        var seenByFloor = Assert.Single(floorLog.Collisions);
        Assert.Equal(-hit.RelativeVelocity, seenByFloor.RelativeVelocity);
        Assert.Same(ball.SceneObject.GetComponent<CircleCollider2D>(), seenByFloor.Other);
    }

    [Fact]
    public void TriggerReportsEnterOnceAndStayEveryStepToBothSides()
    {
        var zone = StaticBox("Zone", Vector2.Zero, new Vector2(2, 2));
        zone.IsTrigger = true;
        var zoneLog = zone.SceneObject.AddComponent<ContactRecorder>();
        var ball = Ball("Ball", Vector2.Zero);
        // Without gravity the ball stays inside the zone, so the number of stays can be compared
        // with the number of steps. The step that reports the enter reports a stay as well, which
        // gives 30 and not 29.
        ball.GravityScale = 0;
        var ballLog = ball.SceneObject.AddComponent<ContactRecorder>();
        scene.Steps(30);

        var ballCollider = ball.SceneObject.GetComponent<CircleCollider2D>();
        Assert.Same(ballCollider, Assert.Single(zoneLog.TriggerEnters));
        Assert.Same(zone, Assert.Single(ballLog.TriggerEnters));
        Assert.Equal(30, zoneLog.TriggerStays.Count);
        Assert.Equal(30, ballLog.TriggerStays.Count);
        Assert.Empty(zoneLog.Collisions);

        // Out at x = 5 the ball is clear of the zone, which ends at x = 1, so the count must stay
        // at 30.
        ball.Position = new Vector2(5, 0);
        scene.Steps(5);
        Assert.Equal(30, zoneLog.TriggerStays.Count);
    }

    [Theory]
    [InlineData(BodyKind.Dynamic, 1)]
    [InlineData(BodyKind.Kinematic, 0)] // a static trigger sees only dynamic bodies
    public void StaticTriggerSeesDynamicBodies(BodyKind kind, int enters)
    {
        var zone = StaticBox("Zone", Vector2.Zero, new Vector2(2, 2));
        zone.IsTrigger = true;
        var log = zone.SceneObject.AddComponent<ContactRecorder>();
        var ball = Ball("Ball", Vector2.Zero, kind: kind);
        ball.GravityScale = 0;
        scene.Steps(3);
        Assert.Equal(enters, log.TriggerEnters.Count);
    }

    [Fact]
    public void ChildColliderReportsToItsOwnObjectAndToTheBodyObject()
    {
        StaticBox("Floor", new Vector2(0, -0.5f), new Vector2(4, 1));
        var ball = Ball("Ball", new Vector2(0, 2));
        // The box is placed at world y 1.5 before it is parented. With that position kept, its
        // bottom at 1.4 is below the ball's at 1.75, so the feet land first.
        var child = Place("Feet", new Vector2(0, 1.5f));
        child.Transform.SetParent(ball.Transform);
        child.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 0.2f);
        var bodyLog = ball.SceneObject.AddComponent<ContactRecorder>();
        var childLog = child.AddComponent<ContactRecorder>();
        scene.Steps(100);

        Assert.Single(childLog.Collisions);
        // The body's log may also hold contacts of the ball's own circle, so only those of the
        // child's box are counted.
        Assert.Single(bodyLog.Collisions, c => c.Collider == child.GetComponent<BoxCollider2D>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChangingTheChainUnderARestingBallIsNoNewContact(bool extend)
    {
        // The points are one metre apart and the ball comes down at x = 0.5, in the middle of a
        // segment, so it rests on the edge and not on the tiny circles at the points.
        var points = Straight(new Vector2(-2, 0), new Vector2(2, 0), 5).ToList();
        var line = Line("Line", points, BodyKind.Kinematic, circleRadius: 0.01f);
        var ball = Ball("Ball", new Vector2(0.5f, 0.6f));
        var log = ball.SceneObject.AddComponent<ContactRecorder>();
        scene.Steps(60);
        var edge = line.SceneObject.GetComponent<EdgeCollider2D>()!;
        Assert.Single(log.Collisions, c => c.Other == edge);

        // Extending adds points at x = 2.5 up to 4.5. The other case scales the points by 1.01
        // each round, and since they lie at y = 0 this shifts them only along x, so the surface
        // under the ball keeps its height.
        for (var i = 1; i <= 5; i++)
        {
            // Growing at the end rebuilds only the tail; any other change rebuilds the whole chain.
            points = extend ? [.. points, new Vector2(2 + (0.5f * i), 0)] : [.. points.Select(p => p * 1.01f)];
            edge.SetPoints(points);
            scene.Steps(2);
        }

        Assert.Single(log.Collisions, c => c.Other == edge);
        // Taking the edge out of the world and putting it back does count as a new contact, which
        // makes two in all.
        edge.SceneObject.SetActive(false);
        edge.SceneObject.SetActive(true);
        scene.Steps(5);
        Assert.Equal(2, log.Collisions.Count(c => c.Other == edge));
    }

    [Fact]
    public void LayersThatDoNotCollidePassThroughEachOther()
    {
        // The pair is set as (3, 31) and read back as (31, 3), so the setting must hold in both
        // orders. The ball on layer 30 shows that the floor still stops other layers.
        scene.World.SetLayerCollision(3, 31, collide: false);
        StaticBox("Floor", new Vector2(0, -0.5f), new Vector2(4, 1), layer: 31);
        var ball = Ball("Ball", new Vector2(0, 1), layer: 3);
        var other = Ball("Other", new Vector2(2, 1), layer: 30);
        scene.Steps(60);

        Assert.False(scene.World.LayersCollide(31, 3));
        Assert.True(ball.Position.Y < -1);
        Assert.True(other.Position.Y > 0);
    }

    /// <summary>
    /// Attribute arguments cannot be delegates, so the theory passes these keys and looks the
    /// action up. Each action runs while the contact is still being delivered.
    /// </summary>
    private static readonly Dictionary<string, Action<Collision2D>> CallbackActions = new()
    {
        ["destroy both"] = c =>
        {
            c.Collider.SceneObject.Destroy();
            c.Other.SceneObject.Destroy();
        },
        ["deactivate the other"] = c => c.Other.SceneObject.SetActive(false),
        ["deactivate itself"] = c => c.Collider.SceneObject.SetActive(false),
        ["add a collider"] = c => c.Collider.SceneObject.AddComponent<BoxCollider2D>(),
        ["turn kinematic"] = c => c.Collider.AttachedBody!.Kind = BodyKind.Kinematic,
        ["add a body"] = _ => Ball("New", new Vector2(3, 3)),
    };

    [Theory]
    [InlineData("destroy both")]
    [InlineData("deactivate the other")]
    [InlineData("deactivate itself")]
    [InlineData("add a collider")]
    [InlineData("turn kinematic")]
    [InlineData("add a body")]
    public void CallbackMayChangeTheWorld(string action)
    {
        StaticBox("Floor", new Vector2(0, -0.5f), new Vector2(4, 1));
        var ball = Ball("Ball", new Vector2(0, 1));
        var log = ball.SceneObject.AddComponent<ContactRecorder>();
        log.OnContact = CallbackActions[action];
        scene.Steps(60);

        // This proves that the action ran at all. An exception in a callback is logged and does
        // not leave the step, so the log has to be searched for it.
        Assert.NotEmpty(log.Collisions);
        Assert.DoesNotContain(scene.Host.Log.Lines, l => l.Contains("failed"));
    }

    [Fact]
    public void AListenerAddedDuringAContactHearsThatContactToo()
    {
        var floor = StaticBox("Floor", new Vector2(0, -0.5f), new Vector2(4, 1));
        var ball = Ball("Ball", new Vector2(0, 1.25f));
        var first = ball.SceneObject.AddComponent<ContactRecorder>();
        ContactRecorder? late = null;
        // The ??= adds a listener on the first contact only; a plain assignment would add another
        // on each later one.
        first.OnContact = _ => late ??= ball.SceneObject.AddComponent<ContactRecorder>();
        scene.Steps(100);

        Assert.Same(floor, Assert.Single(first.Collisions).Other);
        Assert.Same(floor, Assert.Single(late!.Collisions).Other);
    }

    [Fact]
    public void WindPushesEveryBodyInsideATriggerEachStep()
    {
        // The expected speed is 9 * 0.02 * 5 = 0.9 for a mass of 1. The ball drifts only about 0.1
        // in ten steps, so it stays well inside the zone, which reaches 2 to each side.
        var wind = StaticBox("Wind", Vector2.Zero, new Vector2(4, 4));
        wind.IsTrigger = true;
        wind.Transform.Rotation = -90; // up points to +x
        wind.SceneObject.AddComponent<WindPush>();
        var ball = Ball("Ball", Vector2.Zero);
        ball.GravityScale = 0;
        ball.Mass = 1;
        scene.Steps(10);

        // The overlap is found in the first step; each stay's force acts in the step after it.
        Assert.Equal(9 * 0.02f * 5, ball.Velocity.X, 1e-4f);
    }

    /// <summary>Pushes whatever body stays in its trigger along its up axis, as a fan's wind does.</summary>
    private sealed class WindPush : Component, ITriggerStay
    {
        /// <summary>
        /// A collider whose object yields no Body2D is left alone. With the trigger turned by -90
        /// degrees the force is (5, 0).
        /// </summary>
        public void OnTriggerStay(Collider2D other) => other.SceneObject.GetComponent<Body2D>()?.AddForce(Transform.Up * 5);
    }
}
