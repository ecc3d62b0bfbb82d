/*
 * Exercises the small game helpers on a headless host: the angle of a vector, waits in game time,
 * switching and destroying children, the pointer's world position, and physics objects that hang
 * until Play. The host advances 0.1 s a frame, so frame counts in the tests stand for game time.
 * The helpers are not handed an engine, so the host field has to exist before a test body calls
 * them.
 */
using System.Numerics;
using Dalmer.Stuff;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Physics;

namespace InkShield.Tests.Frame;

public sealed class HelperTests : IDisposable
{
    private readonly HeadlessHost host = new(frameTime: 0.1f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Angles are in degrees and run upwards from 0, so straight down is 270 and not -90. The zero
    /// vector, which has no direction, gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 270)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 45)]
    [InlineData(0.000001, 0, 0)]
    public void AngleOfADirection(float x, float y, float expected) =>
        Assert.Equal(expected, Angle.GetFromVector(new Vector3(x, y, 0)), 3);

    [Fact]
    public void WaitZeroCompletesWithoutAFrame()
    {
        Assert.True(Timer.Wait(0).IsCompleted);
        Assert.True(Timer.Wait(-1).IsCompleted);
    }

    [Fact]
    public void WaitEndsInTheFirstFrameAtOrPastItsEnd()
    {
        host.RunFrame();
        var wait = Timer.Wait(0.25f);
        // Two frames bring 0.2 s of the 0.25 s; the third reaches 0.3 s and ends the wait.
        host.RunFrames(2);
        Assert.False(wait.IsCompleted);
        host.RunFrame();
        Assert.True(wait.IsCompleted);
    }

    [Fact]
    public void WaitStandsStillWhileTimeScaleIsZero()
    {
        host.RunFrame();
        host.Engine.Clock.TimeScale = 0;
        var wait = Timer.Wait(1);
        host.RunFrames(100);
        Assert.False(wait.IsCompleted);
        host.Engine.Clock.TimeScale = 1;
        // The hundred frames at scale 0 added nothing, so the whole second is still to run: ten
        // frames of 0.1 s, and one more in case the float sum lands just under 1.
        host.RunFrames(11);
        Assert.True(wait.IsCompleted);
    }

    [Fact]
    public void ChangeActiveChildrenSwitchesOnlyDirectChildren()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        var grandchild = new SceneObject("Grandchild", child.Transform);
        // Switched off on its own, so that the later check can tell whether ActiveChildren reaches
        // below the direct children.
        grandchild.SetActive(false);

        GlobalHelpers.DeactiveChildren(root.Transform);
        Assert.True(root.ActiveSelf);
        Assert.False(child.ActiveSelf);
        GlobalHelpers.ActiveChildren(root.Transform);
        Assert.True(child.ActiveSelf);
        Assert.False(grandchild.ActiveSelf);
        // The grandchild has no children; the call only has to return without throwing.
        GlobalHelpers.ChangeActiveChildren(grandchild.Transform, true);
    }

    [Fact]
    public void DestroyChildrenLeavesThemListedUntilTheEndOfTheFrame()
    {
        var root = new SceneObject("Root");
        _ = new SceneObject("A", root.Transform);
        _ = new SceneObject("B", root.Transform);
        GlobalHelpers.DestroyChildren(root.Transform);
        Assert.Equal(2, root.Transform.ChildCount);
        host.RunFrame();
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void PointerWorldPositionFollowsTheCamera()
    {
        host.Pointer.Press(new Vector2(2, -3));
        host.RunFrame();
        var p = Pointer.GetPointerWorldPosition2D();
        Assert.Equal(2, p.X, 3);
        Assert.Equal(-3, p.Y, 3);
    }

    /// <summary>
    /// Adds nothing, so the behaviour seen comes from PhysObject alone.
    /// </summary>
    private sealed class Falling : PhysObject;

    [Fact]
    public void APhysObjectHangsUntilPlayAndFallsAfter()
    {
        var manager = new SceneObject("GameState").AddComponent<GameStateManager>();
        var dog = new SceneObject("Dog");
        dog.Transform.Position = new Vector2(0, 5);
        dog.AddComponent<Body2D>();
        dog.AddComponent<CircleCollider2D>();
        dog.AddComponent<Falling>();
        host.RunFrames(10);
        Assert.Equal(5, dog.Transform.Position.Y, 3);

        manager.ChangeState(GameState.Play);
        host.RunFrames(10);
        Assert.True(dog.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void APhysObjectDisabledAtPlayStaysKinematic()
    {
        var manager = new SceneObject("GameState").AddComponent<GameStateManager>();
        var box = new SceneObject("Box");
        var body = box.AddComponent<Body2D>();
        box.AddComponent<Falling>();
        // Play is announced while the box is off, and switching it on afterwards does not make up
        // for the missed change.
        box.SetActive(false);
        manager.ChangeState(GameState.Play);
        box.SetActive(true);
        Assert.Equal(BodyKind.Kinematic, body.Kind);
    }
}
