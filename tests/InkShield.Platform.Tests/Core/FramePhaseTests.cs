/*
 * Checks the order in which a frame's phases run and how registered work fits into them. Tests
 * register callbacks that write to a shared journal, run frames on a headless host and compare the
 * journal with FramePhase.Order or a fixed list.
 */
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;

namespace InkShield.Platform.Tests.Core;

public sealed class FramePhaseTests : IDisposable
{
    private readonly List<string> journal = [];
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void WorkRunsInThePhaseOrderWhateverOrderItWasRegisteredIn()
    {
        // Registering in reverse makes sure that a match with Order cannot come from the order of
        // registration.
        foreach (var phase in FramePhase.Order.Reverse())
        {
            host.Engine.Phases.Register(phase, () => journal.Add(phase));
        }

        host.RunFrame();
        Assert.Equal(FramePhase.Order, journal);
    }

    [Fact]
    public void WorkInAPhaseRunsAfterTheEnginesOwnInTheOrderItWasRegistered()
    {
        var recorder = new SceneObject("A").AddComponent<HookRecorder>();
        recorder.Journal = journal;
        recorder.Label = "A";
        host.Engine.Phases.Register(FramePhase.Update, () => journal.Add("first"));
        host.Engine.Phases.Register(FramePhase.Update, () => journal.Add("second"));
        host.RunFrame();
        // SkipWhile drops what the recorder noted before its Update, such as earlier hooks, so the
        // list starts at the phase under test.
        Assert.Equal(["A.Update", "first", "second"], journal.SkipWhile(j => j != "A.Update"));
    }

    [Fact]
    public void RenderSeesTheFrameBeforeWhatWasDestroyedInItGoes()
    {
        var doomed = new SceneObject("Doomed");
        // The object is destroyed in Update, is still alive when Render runs, and is gone once the
        // frame has ended.
        host.Engine.Phases.Register(FramePhase.Update, doomed.Destroy);
        host.Engine.Phases.Register(FramePhase.Render, () => journal.Add(doomed.Alive ? "drawn alive" : "drawn gone"));
        host.RunFrame();
        Assert.Equal(["drawn alive"], journal);
        Assert.False(doomed.Alive);
    }

    [Fact]
    public void AnUnknownPhaseIsRefusedWithTheNamesOfThePhases()
    {
        var refused = Assert.Throws<ArgumentException>(() => host.Engine.Phases.Register("AfterInput", () => { }));
        Assert.Contains("'AfterInput'", refused.Message);
        Assert.Contains(string.Join(", ", FramePhase.Order), refused.Message);
    }

    [Fact]
    public void EveryPhaseIsReportedOnceAFrameInOrderWhileSomeoneListens()
    {
        void Ran(string phase, TimeSpan took)
        {
            Assert.True(took >= TimeSpan.Zero);
            journal.Add(phase);
        }

        host.Engine.Phases.PhaseRan += Ran;
        host.RunFrames(2);
        // Removal works because both conversions of Ran give equal delegates. The third frame then
        // adds nothing, which leaves exactly two rounds of phases in the journal.
        host.Engine.Phases.PhaseRan -= Ran;
        host.RunFrame();
        Assert.Equal([.. FramePhase.Order, .. FramePhase.Order], journal);
    }
}
