/*
 * Checks how an animation controller plays named clips on a scene object: timing, looping,
 * freezing, and putting back what a clip changed. The constructor builds one object at (1, 2) with
 * a sprite and three states, and the tests then call Play and step the headless host by whole
 * frames. Expected values follow from frames times 0.05 s divided by the clip's duration.
 */
using System.Numerics;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Rendering;
using InkShield.Platform.Tests.Rendering;

namespace InkShield.Platform.Tests.Animation;

public sealed class AnimationControllerTests : IDisposable
{
    /// <summary>
    /// The pictures draw nothing; the tests only tell them apart by reference.
    /// </summary>
    private static readonly Picture Happy = (_, _, _) => { };
    private static readonly Picture Scared = (_, _, _) => { };

    // 0.05 s frames land exactly on the clip lengths below.
    private readonly HeadlessHost host = new(frameTime: 0.05f);
    private readonly AnimationController controller;
    private readonly SpriteRenderer sprite;

    public AnimationControllerTests()
    {
        var dog = new SceneObject("Dog");
        dog.Transform.LocalPosition = new Vector2(1, 2);
        sprite = dog.AddComponent<SpriteRenderer>();
        sprite.Picture = Happy;
        controller = dog.AddComponent<AnimationController>();
        controller.AddState("hop", new AnimationClip
        {
            Duration = 0.5f,
            Offset = Curves.Keys((0f, Vector2.Zero), (1f, new Vector2(0, 1))),
        });
        controller.AddState("wag", new AnimationClip
        {
            Duration = 0.2f,
            Loop = true,
            Rotation = Curves.Keys((0f, 0f), (1f, 20f)),
        });
        controller.AddState("fear", new AnimationClip
        {
            Duration = 1f,
            Picture = _ => Scared,
            Tint = _ => SampleColors.Ice,
            Scale = _ => new Vector2(0.5f),
        });
        // This frame passes while no state is playing, so the frames a test counts start at its
        // own Play call.
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void PlaysAStateByName()
    {
        Assert.Equal(string.Empty, controller.CurrentState);
        controller.Play("hop");
        // Five frames make 0.25 s, half of the 0.5 s clip, so the offset (0, 0.5) is added to the
        // starting position (1, 2).
        host.RunFrames(5);

        Assert.Equal("hop", controller.CurrentState);
        Assert.Equal(0.5f, controller.NormalizedTime, 3);
        Assert.Equal(new Vector2(1, 2.5f), controller.Transform.LocalPosition);
    }

    [Fact]
    public void AnUnknownStateIsRefusedWithItsName()
    {
        var error = Assert.Throws<ArgumentException>(() => controller.Play("dance"));
        Assert.Contains("\"dance\"", error.Message);
    }

    [Fact]
    public void AOnceStateHoldsItsLastFrame()
    {
        controller.Play("hop");
        // Twenty frames make 1 s, twice the clip's length, so time must stop at 1 and the full
        // offset must stay applied.
        host.RunFrames(20);

        Assert.True(controller.IsFinished);
        Assert.Equal(1, controller.NormalizedTime);
        Assert.Equal(new Vector2(1, 3), controller.Transform.LocalPosition);
    }

    [Fact]
    public void ALoopingStateWrapsAround()
    {
        controller.Play("wag");
        // 0.25 s in a 0.2 s loop is 1.25 rounds, which leaves 0.25 of a round and a quarter of the
        // 20 degree turn.
        host.RunFrames(5);

        Assert.False(controller.IsFinished);
        Assert.Equal(0.25f, controller.NormalizedTime, 3);
        Assert.Equal(5, controller.Transform.LocalRotation, 3);
    }

    [Fact]
    public void ADisabledControllerDoesNotAdvance()
    {
        controller.Play("hop");
        host.RunFrames(2);
        controller.Enabled = false;
        // The first two frames give 0.1 / 0.5 = 0.2. The six disabled frames add nothing, so one
        // more frame after enabling gives 0.3 and not a jump.
        host.RunFrames(6);

        Assert.Equal(0.2f, controller.NormalizedTime, 3);
        controller.Enabled = true;
        host.RunFrames(1);
        Assert.Equal(0.3f, controller.NormalizedTime, 3);
    }

    [Fact]
    public void TimeScaleZeroFreezesIt()
    {
        controller.Play("wag");
        host.RunFrames(1);
        host.Engine.Clock.TimeScale = 0;
        host.RunFrames(10);

        Assert.Equal(0.25f, controller.NormalizedTime, 3);
    }

    [Fact]
    public void SwitchingStatesPutsBackWhatTheOldStateMoved()
    {
        controller.Play("fear");
        // No frame runs after Play, so the state's first sample must be applied by the call
        // itself.
        Assert.Same(Scared, sprite.Picture);
        Assert.Equal(SampleColors.Ice, sprite.Tint);
        Assert.Equal(new Vector2(0.5f), controller.Transform.LocalScale);

        // The hop clip sets no picture, tint or scale, so the values checked next can only come
        // from restoring what stood before fear.
        controller.Play("hop");

        Assert.Same(Happy, sprite.Picture);
        Assert.Equal(Color.White, sprite.Tint);
        Assert.Equal(Vector2.One, controller.Transform.LocalScale);
    }

    [Fact]
    public void PlayingAgainRestartsTheState()
    {
        controller.Play("hop");
        host.RunFrames(4);
        controller.Play("hop");

        Assert.Equal(0, controller.StateTime);
        // The offset had reached 0.4 after four frames; the restart must drop it rather than take
        // the moved position as the new base.
        Assert.Equal(new Vector2(1, 2), controller.Transform.LocalPosition);
    }
}
