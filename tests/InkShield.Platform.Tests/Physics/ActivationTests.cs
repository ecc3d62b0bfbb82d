using System.Numerics;
using InkShield.Platform.Physics;
using static InkShield.Platform.Tests.Physics.PhysicsScene;

namespace InkShield.Platform.Tests.Physics;

public sealed class ActivationTests : IDisposable
{
    private const int Mask = 1 << 5;
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void DeactivatingRemovesBodiesAndChildCollidersAndReactivatingRestoresThem()
    {
        var body = Ball("Body", new Vector2(0, 0), kind: BodyKind.Kinematic);
        var child = Place("Child", new Vector2(0, 2), layer: 5);
        child.Transform.SetParent(body.Transform);
        child.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var bodies = scene.World.BodyCount;
        Assert.NotNull(scene.World.CircleCast(new Vector2(0, 2), 0.1f, Vector2.Zero, 0, Mask));

        body.SceneObject.SetActive(false);
        Assert.Equal(bodies - 1, scene.World.BodyCount);
        Assert.Null(scene.World.CircleCast(new Vector2(0, 2), 0.1f, Vector2.Zero, 0, Mask));

        body.SceneObject.SetActive(true);
        Assert.Equal(bodies, scene.World.BodyCount);
        Assert.NotNull(scene.World.CircleCast(new Vector2(0, 2), 0.1f, Vector2.Zero, 0, Mask));
    }

    [Fact]
    public void DeactivatingOnlyTheChildRemovesOnlyItsShape()
    {
        var body = Ball("Body", new Vector2(0, 0), kind: BodyKind.Kinematic);
        var child = Place("Child", new Vector2(0, 2), layer: 5);
        child.Transform.SetParent(body.Transform);
        child.AddComponent<CircleCollider2D>();

        child.SetActive(false);
        Assert.Null(scene.World.CircleCast(new Vector2(0, 2), 0.1f, Vector2.Zero, 0, Mask));
        Assert.NotNull(scene.World.CircleCast(Vector2.Zero, 0.1f, Vector2.Zero, 0, 1));
        child.SetActive(true);
        Assert.NotNull(scene.World.CircleCast(new Vector2(0, 2), 0.1f, Vector2.Zero, 0, Mask));
    }

    [Fact]
    public void DestroyedObjectLeavesTheWorldAtTheEndOfTheFrame()
    {
        var box = StaticBox("Box", Vector2.Zero, Vector2.One, layer: 5);
        var bodies = scene.World.BodyCount;
        box.SceneObject.Destroy();
        Assert.NotNull(scene.World.CircleCast(Vector2.Zero, 0.1f, Vector2.Zero, 0, Mask));
        scene.Steps(1);
        Assert.Null(scene.World.CircleCast(Vector2.Zero, 0.1f, Vector2.Zero, 0, Mask));
        Assert.Equal(bodies - 1, scene.World.BodyCount);
    }

    [Fact]
    public void BodyRestingOnDeactivatedIceFalls()
    {
        var ice = StaticBox("Ice", new Vector2(0, -0.5f), new Vector2(2, 1));
        var dog = Ball("Dog", new Vector2(0, 0.3f));
        scene.Steps(200); // long enough for the dog to fall asleep on the ice
        Assert.False(dog.IsAwake);
        var restingAt = dog.Position.Y;

        ice.SceneObject.SetActive(false);
        scene.Steps(30);
        Assert.True(dog.Position.Y < restingAt - 1, $"dog at {dog.Position.Y}");
    }

    [Fact]
    public void SleepingBodyIsSeenByATriggerSwitchedOnAroundIt()
    {
        StaticBox("Floor", new Vector2(0, -0.5f), new Vector2(4, 1));
        var ball = Ball("Ball", new Vector2(0, 0.3f));
        scene.Steps(200);
        Assert.False(ball.IsAwake);

        var zone = StaticBox("Zone", Vector2.Zero, new Vector2(2, 2));
        zone.IsTrigger = true;
        var log = zone.SceneObject.AddComponent<ContactRecorder>();
        scene.Steps(3);
        Assert.Single(log.TriggerEnters);
        Assert.Equal(3, log.TriggerStays.Count);
    }

    [Fact]
    public void ReactivatedBodyTouchingAgainIsAFreshEnter()
    {
        StaticBox("Floor", new Vector2(0, -0.5f), new Vector2(4, 1));
        var ball = Ball("Ball", new Vector2(0, 0.3f));
        var log = ball.SceneObject.AddComponent<ContactRecorder>();
        scene.Steps(20);
        Assert.Single(log.Collisions);

        ball.SceneObject.SetActive(false);
        ball.SceneObject.SetActive(true);
        scene.Steps(5);
        Assert.Equal(2, log.Collisions.Count);
    }
}
