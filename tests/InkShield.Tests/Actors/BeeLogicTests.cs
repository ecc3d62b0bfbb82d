/*
 * Follows single bees from the start phase through the chase to contact with a dog. Each test gets
 * its own ActorStage, places its bees by hand instead of through a hive, and advances in frames of
 * 0.02 s without moving the game state to Play. The waits are chosen around two figures: the start
 * phase ends at 0.5 s, and the stage's bees ask for a path every 0.4 s. Tests about paths open the
 * grid first, because requests fail without one.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Templates;
using InkShield.Platform.Navigation;
using InkShield.Platform.Physics;

namespace InkShield.Tests.Actors;

public sealed class BeeLogicTests : IDisposable
{
    private readonly ActorStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(140, -0.643f, -0.766f)]
    [InlineData(180, 0f, -1f)]
    [InlineData(239, 0.857f, -0.515f)]
    public void TheStartAngleGivesADownwardDirection(float angle, float x, float y)
    {
        var bee = stage.Bee(Vector2.Zero, angle, null);
        stage.Host.RunFrame();

        // The expected direction is (-sin angle, cos angle): 140 degrees gives (-0.643, -0.766),
        // and 239 gives (0.857, -0.515).
        Assert.Equal(x, bee.startDir.X, 0.001f);
        Assert.Equal(y, bee.startDir.Y, 0.001f);
    }

    [Fact]
    public void TheStartPhaseFliesAlongTheStartDirectionForHalfASecond()
    {
        var bee = stage.Bee(Vector2.Zero, 180, null);
        stage.Seconds(0.3f);

        Assert.Equal(BeeLogic.State.Start, bee.state);
        var body = bee.GetComponent<Body2D>()!;
        Assert.True(body.Velocity.Y < -1, $"velocity {body.Velocity}");
        Assert.Equal(0, body.Velocity.X, 0.001f);

        // Head along the push: straight down is a turn of 180 degrees, reached 15 degrees a step.
        Assert.Equal(180, bee.head!.Transform.Rotation, 0.01f);
        // Brings the total to 0.6 s, past the end of the start phase; the bee changes state even
        // though it has no target.
        stage.Seconds(0.3f);
        Assert.Equal(BeeLogic.State.ToTarget, bee.state);
    }

    [Theory]
    [InlineData(3, 4, 0, 30, 40)]
    [InlineData(3, 4, -1, -20, 40)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 0, -1, -50, 0)]
    [InlineData(0.000001f, 0, -1, -50, 0)]
    public void TheBounceFollowsTheRelativeVelocityAndNeverVeersTowardPlusX(float vx, float vy, int r, float fx, float fy)
    {
        // The velocity is normalized and scaled by 50, then r * 50 is added to X: (3, 4) gives
        // (30, 40), and r = -1 turns that into (-20, 40). A speed of 0.000001 counts as standing
        // still; normalized, it would give 50 - 50 = 0 instead of -50.
        var force = BeeLogic.BounceForce(new Vector2(vx, vy), r, 50);

        Assert.Equal(fx, force.X, 0.001f);
        Assert.Equal(fy, force.Y, 0.001f);
    }

    [Fact]
    public void ABeeTouchingItsDogDuringTheStartPhaseStopsThenChasesWhenThePhaseEnds()
    {
        var dog = stage.Dog(0, 0);
        var bee = stage.Bee(new Vector2(0, 1.3f), 180, dog.SceneObject);

        // Twenty frames are 0.4 s, so the contact has to come while the start phase is still
        // running.
        Assert.True(stage.Host.RunUntil(() => bee.state == BeeLogic.State.Stop, 20));
        Assert.True(stage.Engine.Clock.Time < 0.5f);
        stage.Seconds(0.5f);

        Assert.Equal(BeeLogic.State.ToTarget, bee.state);
    }

    [Fact]
    public void ABeeTouchingItsDogWhileChasingStopsForGood()
    {
        var dog = stage.Dog(0, 0);
        var bee = stage.Bee(new Vector2(0, 3), 180, dog.SceneObject);
        stage.OpenGrid();

        // Starting 3 units up leaves time for the start phase to end first; 200 frames allow 4 s
        // for the contact.
        Assert.True(stage.Host.RunUntil(() => bee.state == BeeLogic.State.Stop, 200));
        Assert.True(stage.Engine.Clock.Time > 0.5f);
        stage.Seconds(1);

        Assert.Equal(BeeLogic.State.Stop, bee.state);
    }

    [Fact]
    public void PathsAreAskedForEveryTickAndFollowedWaypointByWaypoint()
    {
        var dog = stage.Dog(0, -6);
        var bee = stage.Bee(new Vector2(0, 4), 180, dog.SceneObject);
        stage.OpenGrid();

        stage.Seconds(0.6f);
        Assert.NotNull(bee.path);
        Assert.False(bee.path!.HasError);
        var first = bee.path;
        // One full path interval, so another request has been answered and the bee holds a new
        // path object.
        stage.Seconds(0.4f);

        Assert.NotSame(first, bee.path);
        Assert.True(bee.GetComponent<Body2D>()!.Velocity.Y < -1);
    }

    [Fact]
    public void AFailedPathKeepsThePreviousOne()
    {
        var dog = stage.Dog(0, -6);
        var bee = stage.Bee(new Vector2(0, 4), 180, dog.SceneObject);
        stage.OpenGrid();
        stage.Seconds(0.6f);
        var kept = bee.path;

        // Without a grid every later request fails, and the next one falls within the 0.5 s that
        // follow.
        stage.Engine.Service<PathService>().Grid = null;
        stage.Seconds(0.5f);

        Assert.NotNull(kept);
        Assert.Same(kept, bee.path);
    }

    [Fact]
    public void NoPathIsAskedForDuringTheStartPhase()
    {
        var dog = stage.Dog(0, -6);
        var bee = stage.Bee(new Vector2(0, 4), 180, dog.SceneObject);
        stage.OpenGrid();
        // Longer than the 0.4 s path interval but shorter than the start phase, so a missing path
        // comes from the phase and not from too short a wait.
        stage.Seconds(0.45f);

        Assert.Null(bee.path);
        Assert.True(bee.GetComponent<PathSeeker>()!.IsDone());
    }

    [Fact]
    public void PastTheLastWaypointTheBeeCoasts()
    {
        var dog = stage.Dog(0, -6);
        var bee = stage.Bee(new Vector2(0, 4), 180, dog.SceneObject);
        stage.OpenGrid();
        stage.Seconds(0.6f);
        var body = bee.GetComponent<Body2D>()!;

        // An index equal to the count is one past the last waypoint, so the bee has nothing left
        // to steer toward.
        bee.currentWaypoint = bee.path!.Waypoints.Count;
        var before = body.Velocity;
        stage.Host.RunFrame();

        // Only the damping acts: the same direction, a little slower.
        var after = body.Velocity;
        Assert.Equal(before.Length() * (1 - (0.02f * BeeTemplate.Damping)), after.Length(), 0.001f);
        Assert.Equal(Vector2.Normalize(before).X, Vector2.Normalize(after).X, 0.001f);
    }

    [Fact]
    public void OnceItsDogIsGoneABeeAsksForNoMorePaths()
    {
        var dog = stage.Dog(0, -6);
        var bee = stage.Bee(new Vector2(0, 4), 180, dog.SceneObject);
        stage.OpenGrid();
        stage.Seconds(0.6f);
        var last = bee.path;

        dog.SceneObject.Destroy();
        // Room for two more path intervals; the same path object afterwards shows that neither
        // replaced it.
        stage.Seconds(1);

        Assert.NotNull(last);
        Assert.Same(last, bee.path);
    }

    [Fact]
    public void ABeeBouncesOffADogThatIsNotItsTargetAndThatDogStillDies()
    {
        var chased = stage.Dog(4, -6);
        var other = stage.Dog(0, 0);
        var bee = stage.Bee(new Vector2(0, 1.3f), 180, chased.SceneObject);
        stage.Host.RunFrame();

        // The bee meets the other dog on its way down, while its own target is far off at (4, -6).
        // Stop is kept for contact with the target.
        Assert.True(stage.Host.RunUntil(() => !other.alive, 25));
        Assert.NotEqual(BeeLogic.State.Stop, bee.state);
        Assert.True(chased.alive);
    }
}
