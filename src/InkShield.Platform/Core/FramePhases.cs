using System.Diagnostics;

namespace InkShield.Platform.Core;

/// <summary>
/// One engine's frame: for each phase of <see cref="FramePhase.Order"/>, the work registered into it, run in turn.
/// </summary>
public sealed class FramePhases
{
    private readonly List<Action>[] work = [.. FramePhase.Order.Select(_ => new List<Action>())];

    internal FramePhases()
    {
    }

    /// <summary>Raised after each phase with the time it took, while anyone listens (benchmarks time the render).</summary>
    public event Action<string, TimeSpan>? PhaseRan;

    /// <summary>Adds work to a phase, after the work already there; it runs every frame from the next time the phase comes.</summary>
    public void Register(string phase, Action step) => work[IndexOf(phase)].Add(step);

    internal void Run()
    {
        for (var phase = 0; phase < work.Length; phase++)
        {
            var watched = PhaseRan is not null;
            var start = watched ? Stopwatch.GetTimestamp() : 0;

            // Indexed on purpose: work may register more work into its own phase.
            var steps = work[phase];
            for (var i = 0; i < steps.Count; i++)
            {
                steps[i]();
            }

            if (watched)
            {
                PhaseRan?.Invoke(FramePhase.Order[phase], Stopwatch.GetElapsedTime(start));
            }
        }
    }

    private static int IndexOf(string phase)
    {
        for (var i = 0; i < FramePhase.Order.Count; i++)
        {
            if (FramePhase.Order[i] == phase)
            {
                return i;
            }
        }

        throw new ArgumentException($"No frame phase is called '{phase}'; the phases are {string.Join(", ", FramePhase.Order)}.", nameof(phase));
    }
}
