using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using InkShield.Platform.Core;

namespace InkShield.Platform.Timing;

/// <summary>
/// Everything that runs between the frame hooks and rendering: stepped routines, repeating timers
/// that call a method by name, next-frame continuations and the main-thread synchronisation context.
/// </summary>
public sealed class Routines
{
    private readonly GameClock clock;
    private readonly List<Routine> routines = [];
    private readonly List<RepeatingInvoke> invokes = [];
    private readonly List<(long Frame, Action Continuation, float Mark)> nextFrame = [];
    private readonly List<(Action Continuation, float Mark)> due = [];
    private readonly List<Routine> stepping = [];

    internal Routines(GameClock clock)
    {
        this.clock = clock;
    }

    public MainThreadContext Context { get; } = new();

    /// <summary>Awaits the next frame.</summary>
    public NextFrame NextFrame() => new(this);

    /// <summary>
    /// Awaits the first later frame whose game time has reached <paramref name="mark"/>. Until then the waiter keeps
    /// its place in each frame's continuations as if it had resumed, seen the time short and awaited the next frame.
    /// </summary>
    public GameTimeReached GameTimeReached(float mark) => new(this, mark);

    internal void AfterThisFrame(Action continuation, float mark = float.NegativeInfinity) => nextFrame.Add((clock.FrameCount, continuation, mark));

    internal Routine Start(Component owner, IEnumerator<RoutineWait?> steps)
    {
        var routine = new Routine(owner, steps);
        Advance(routine);
        if (!routine.Finished)
        {
            routines.Add(routine);
        }

        return routine;
    }

    /// <summary>What a repeating timer looks its method up among.</summary>
    internal const DynamicallyAccessedMemberTypes InvokedMembers = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    internal void InvokeRepeating(Component owner, [DynamicallyAccessedMembers(InvokedMembers)] Type type, string methodName, float delay, float rate)
    {
        var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(type.Name, methodName);
        if (method.ReturnType != typeof(void))
        {
            throw new ArgumentException($"{type.Name}.{methodName} returns a value; a repeating timer calls a method that returns nothing.", nameof(methodName));
        }

        // Bound once, so each call is a delegate call rather than a reflected one.
        invokes.Add(new RepeatingInvoke(owner, methodName, method.CreateDelegate<Action>(owner), clock.Time + delay, rate));
    }

    /// <summary>Cancels the repeating timers of one component.</summary>
    public void CancelInvokes(Component owner) => invokes.RemoveAll(i => i.Owner == owner);

    /// <summary>One frame's worth: timers, stepped routines, continuations from earlier frames, then posted work.</summary>
    internal void RunFrame()
    {
        RunInvokes();
        RunRoutines();
        RunNextFrameContinuations();
        Context.Pump();
    }

    private void RunInvokes()
    {
        for (var i = 0; i < invokes.Count; i++)
        {
            var invoke = invokes[i];
            if (!invoke.Owner.Alive)
            {
                continue;
            }

            if (clock.Time >= invoke.NextTime)
            {
                invoke.NextTime = invoke.Rate > 0 ? invoke.NextTime + invoke.Rate : double.MaxValue;
                Hooks.Call(invoke.Owner, invoke.Name, invoke.Call);
            }
        }

        invokes.RemoveAll(i => !i.Owner.Alive || i.NextTime == double.MaxValue);
    }

    private void RunRoutines()
    {
        // A copy, so routines started by a step wait for the next frame; the buffer is reused to spare a copy a frame.
        stepping.AddRange(routines);
        foreach (var routine in stepping)
        {
            if (!routine.Finished && clock.FrameCount > routine.ResumeFrame && clock.Time >= routine.ResumeAt)
            {
                Advance(routine);
            }
        }

        stepping.Clear();
        routines.RemoveAll(r => r.Finished);
    }

    private void Advance(Routine routine)
    {
        if (!routine.Owner.IsActiveAndEnabled)
        {
            routine.Finished = true;
            return;
        }

        try
        {
            if (!routine.Steps.MoveNext())
            {
                routine.Finished = true;
                return;
            }

            routine.ResumeFrame = clock.FrameCount;
            routine.ResumeAt = routine.Steps.Current is { } wait ? clock.Time + wait.Seconds : 0;
        }
        catch (Exception e)
        {
            routine.Finished = true;
            Lifecycle.ReportFailure($"A routine of {routine.Owner.GetType().Name}", e);
        }
    }

    private void RunNextFrameContinuations()
    {
        // Due entries move out in order and the rest close up, without a new predicate every frame.
        due.Clear();
        var kept = 0;
        for (var i = 0; i < nextFrame.Count; i++)
        {
            var entry = nextFrame[i];
            if (entry.Frame >= clock.FrameCount)
            {
                nextFrame[kept++] = entry;
            }
            else
            {
                due.Add((entry.Continuation, entry.Mark));
            }
        }

        nextFrame.RemoveRange(kept, nextFrame.Count - kept);
        foreach (var (continuation, mark) in due)
        {
            if (clock.Time < mark)
            {
                // Where the waiter would have put itself had it resumed and awaited again.
                AfterThisFrame(continuation, mark);
                continue;
            }

            try
            {
                continuation();
            }
            catch (Exception e)
            {
                Lifecycle.ReportFailure("A routine", e);
            }
        }
    }

    /// <summary>Routines and timers whose owner has gone are dropped.</summary>
    internal void ForgetDestroyed()
    {
        routines.RemoveAll(r => !r.Owner.Alive);
        invokes.RemoveAll(i => !i.Owner.Alive);
    }

    public int PendingCount => routines.Count + invokes.Count + nextFrame.Count;

    private sealed class RepeatingInvoke(Component owner, string name, Action call, double nextTime, float rate)
    {
        public Component Owner { get; } = owner;

        public string Name { get; } = name;

        public Action Call { get; } = call;

        public double NextTime { get; set; } = nextTime;

        public float Rate { get; } = rate;
    }
}
