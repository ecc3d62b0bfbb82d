using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Timing;

namespace InkShield.Platform.Tests.Core;

/// <summary>
/// A waiter for a game-time mark must resume in the same frame and in the same place among the frame's continuations
/// as one that awaits the next frame in a loop until the time is reached: timed sequences rely on that order.
/// </summary>
public sealed class GameTimeReachedTests
{
    private delegate Task Wait(float seconds);

    [Fact]
    public void WaitersResumeInTheOrderOfAWaiterPollingEachFrame()
    {
        var polled = Play(engine => async seconds =>
        {
            var end = engine.Clock.Time + seconds;
            while (engine.Clock.Time < end)
            {
                await engine.Routines.NextFrame();
            }
        });
        var marked = Play(engine => async seconds =>
        {
            var end = engine.Clock.Time + seconds;
            if (engine.Clock.Time < end)
            {
                await engine.Routines.GameTimeReached(end);
            }
        });

        Assert.Equal(polled, marked);

        // Frame 4: the one started from a hook first, then in the order the others last (would have) resumed.
        Assert.Equal(["G@4", "T2@4", "A@4", "F@4", "T0@4", "H gave up@4", "B@4"], marked.Where(e => e.EndsWith("@4", StringComparison.Ordinal)));
        Assert.Equal("C@6", marked.Single(e => e.StartsWith('C')));
    }

    [Fact]
    public void AMarkAlreadyReachedStillWaitsForTheNextFrame()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var resumed = new List<long>();
        async void Waiter()
        {
            await host.Engine.Routines.GameTimeReached(host.Time);
            resumed.Add(host.Engine.Clock.FrameCount);
        }

        host.RunFrame();
        Waiter();
        Assert.Empty(resumed);
        host.RunFrame();
        Assert.Equal([2L], resumed);
    }

    /// <summary>Waiters due together, one due later, one called off while it waits, ones started while others resume
    /// and from a frame hook, among plain next-frame continuations; the journal says who resumed in which frame.</summary>
    private static List<string> Play(Func<Engine, Wait> waitOn)
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var engine = host.Engine;
        var wait = waitOn(engine);
        var journal = new List<string>();
        var calledOff = false;
        void Note(string who) => journal.Add($"{who}@{engine.Clock.FrameCount}");

        async void Waiter(string who, float seconds)
        {
            await wait(seconds);
            Note(who);
        }

        async void Ticker()
        {
            for (var i = 0; i < 8; i++)
            {
                await engine.Routines.NextFrame();
                Note($"T{i}");
            }
        }

        async void StartsAnother()
        {
            await wait(0.15f);
            Note("E");
            Waiter("F", 0.1f);
            Ticker();
        }

        async void CalledOff()
        {
            await wait(0.3f);
            Note(calledOff ? "H gave up" : "H");
        }

        host.RunFrame();
        Ticker();
        Waiter("C", 0.5f);
        Waiter("A", 0.25f);
        StartsAnother();
        CalledOff();
        Waiter("B", 0.25f);
        new SceneObject("Hook").AddComponent<StartsInUpdate>().Begin = () => Waiter("G", 0.2f);
        for (var frame = 0; frame < 9; frame++)
        {
            host.RunFrame();
            calledOff |= frame == 1;
        }

        return journal;
    }

    private sealed class StartsInUpdate : Component, IUpdate
    {
        public Action? Begin { get; set; }

        public void Update()
        {
            Begin?.Invoke();
            Begin = null;
        }
    }
}
