using InkShield.Platform.Core;

namespace InkShield.Platform.Timing;

/// <summary>A stepped routine owned by a component; it ends with its owner.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<RoutineWait?> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Component Owner { get; }

    internal IEnumerator<RoutineWait?> Steps { get; }

    internal double ResumeAt { get; set; }

    internal long ResumeFrame { get; set; }

    public bool Finished { get; internal set; }

    public void Stop() => Finished = true;
}
