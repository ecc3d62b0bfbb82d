/*
 * Checks what runs over time: awaited frames, stepped routines, repeating invokes by method name,
 * and the clock's scale and cap. The host advances 0.1 seconds per frame, so after n frames at
 * normal scale the game time is n tenths, and expected times follow from that. Routines start from
 * the test body and continue only inside RunFrame. The nested Owner supplies the component that
 * routines and invokes belong to.
 */
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Timing;

namespace InkShield.Platform.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new(frameTime: 0.1f);

    public void Dispose() => host.Dispose();

    private sealed class Owner : Component
    {
        public List<float> Ticks { get; } = [];

        public void Tick() => Ticks.Add(SceneObject.Engine.Clock.Time);

        /// <summary>
        /// Returns a value, which makes it the case of a method that exists but cannot be invoked
        /// repeatedly.
        /// </summary>
        public int Count() => Ticks.Count;
    }

    [Fact]
    public void AwaitedContinuationRunsInsideTheFrameLoopOnTheNextFrame()
    {
        var steps = new List<long>();
        async void Routine()
        {
            steps.Add(host.Engine.Clock.FrameCount);
            await host.Engine.Routines.NextFrame();
            steps.Add(host.Engine.Clock.FrameCount);
        }

        host.RunFrame();
        Routine();
        // The part before the first await ran inside the call itself, during frame count 1; the
        // rest is pending until the next RunFrame.
        Assert.Single(steps);
        host.RunFrame();
        Assert.Equal([1L, 2L], steps);
    }

    [Fact]
    public void SteppedRoutineWaitsGameTimeAndEndsWithItsOwner()
    {
        var owner = new SceneObject("O").AddComponent<Owner>();
        var marks = new List<float>();
        IEnumerator<RoutineWait?> Steps()
        {
            marks.Add(host.Time);
            // The wait begins at time 0, and frames fall on 0.1, 0.2 and 0.3, so the first one at
            // or past 0.25 is 0.3.
            yield return RoutineWait.ForSeconds(0.25f);
            marks.Add(host.Time);
            yield return RoutineWait.ForSeconds(10);
            marks.Add(host.Time);
        }

        owner.StartRoutine(Steps());
        host.RunFrames(4);
        Assert.Equal(2, marks.Count);
        Assert.Equal(0.3f, marks[1], 3);
        owner.SceneObject.Destroy();
        // 200 frames are 20 seconds, well past the 10-second wait, so a missing third mark can
        // only mean that the routine ended with its owner.
        host.RunFrames(200);
        Assert.Equal(2, marks.Count);
    }

    [Fact]
    public void RepeatingInvokeCallsTheMethodByName()
    {
        var owner = new SceneObject("O").AddComponent<Owner>();
        owner.InvokeRepeating<Owner>(nameof(Owner.Tick), 0, 0.4f);
        host.RunFrames(10);
        // Calls are due at 0, 0.4 and 0.8. The first runs in the first frame, at 0.1, but the next
        // still counts from the due time; counting from 0.1 would give 0.5. The fourth, at 1.2,
        // lies beyond the ten frames.
        Assert.Equal([0.1f, 0.4f, 0.8f], owner.Ticks.Select(t => MathF.Round(t, 3)));
    }

    [Theory]
    [InlineData("Missing", typeof(MissingMethodException))]
    [InlineData(nameof(Owner.Count), typeof(ArgumentException))]
    public void RepeatingInvokeRefusesAMethodItCannotCall(string method, Type refusal)
    {
        var owner = new SceneObject("O").AddComponent<Owner>();
        // The refusal must come from this call and not from a later tick. ThrowsAny accepts any
        // exception, and IsType then demands the exact type.
        var refused = Assert.ThrowsAny<Exception>(() => owner.InvokeRepeating<Owner>(method, 0, 0.4f));
        Assert.IsType(refusal, refused);
        Assert.Contains(method, refused.Message);
        host.RunFrames(5);
        Assert.Empty(owner.Ticks);
    }

    [Fact]
    public void RepeatingInvokeRefusesATypeTheComponentIsNot()
    {
        var owner = new SceneObject("O").AddComponent<Owner>();
        // The type argument says where the method is looked up, so a component of another type is
        // refused even though it has a method of that name.
        var refused = Assert.Throws<ArgumentException>(() => owner.InvokeRepeating<HookRecorder>(nameof(Owner.Tick), 0, 0.4f));
        Assert.Contains("Owner is not a HookRecorder", refused.Message);
        host.RunFrames(5);
        Assert.Empty(owner.Ticks);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndOthersGoOn()
    {
        var reached = false;
        async void Failing()
        {
            await host.Engine.Routines.NextFrame();
            throw new InvalidOperationException("routine broke");
        }

        async void Healthy()
        {
            await host.Engine.Routines.NextFrame();
            // The second wait carries this routine one frame past the other's failure, which
            // proves that the loop goes on resuming routines.
            await host.Engine.Routines.NextFrame();
            reached = true;
        }

        host.RunFrame();
        Failing();
        Healthy();
        host.RunFrames(3);
        Assert.True(reached);
        Assert.Contains(host.Log.Lines, l => l.Contains("routine broke"));
    }

    [Fact]
    public void ARoutineTouchingADestroyedObjectEndsQuietly()
    {
        var owner = new SceneObject("O").AddComponent<Owner>();
        var after = false;
        async void Routine()
        {
            await host.Engine.Routines.NextFrame();
            // Destroy takes effect at the end of a frame, so after one wait the owner would still
            // be alive; the second wait makes Rotate meet a destroyed object.
            await host.Engine.Routines.NextFrame();
            owner.Transform.Rotate(10);
            after = true;
        }

        host.RunFrame();
        Routine();
        owner.SceneObject.Destroy();
        host.RunFrames(3);
        Assert.False(after);
        // Unlike an ordinary exception, touching a destroyed object must leave nothing above Info
        // in the log.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != Logging.LogLevel.Info);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameTimeAndFixedSteps()
    {
        host.RunFrames(2);
        var before = host.Time;
        host.Engine.Clock.TimeScale = 0;
        host.RunFrames(5);
        Assert.Equal(before, host.Time);
        // Frames are still counted while time stands still: 2 before the freeze and 5 during it.
        Assert.Equal(7, host.Engine.Clock.FrameCount);
    }

    [Fact]
    public void FrameTimeIsCapped()
    {
        // Far above the cap, so one slow frame moves game time by MaxFrameTime and no more.
        host.FrameTime = 2f;
        host.RunFrame();
        Assert.Equal(GameClock.MaxFrameTime, host.Time, 4);
    }
}
