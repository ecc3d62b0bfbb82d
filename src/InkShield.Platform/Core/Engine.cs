using InkShield.Platform.Input;
using InkShield.Platform.Logging;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;
using InkShield.Platform.Scenes;
using InkShield.Platform.Timing;

namespace InkShield.Platform.Core;

/// <summary>
/// One running game: its objects, clock, routines, scenes, physics world, pointer, camera, random numbers,
/// services, frame phases, its log and the game's class-wide state. A host drives it one frame at a time with
/// <see cref="RunFrame"/> on the thread it made it current on; engines on other threads run beside it untouched.
/// </summary>
public sealed class Engine
{
    /// <summary>One engine per thread, so several games (a player's window and a level proof, or many proofs) run in one process.</summary>
    [ThreadStatic]
    private static Engine? current;

    private static int stateKinds;
    private readonly Dictionary<Type, object> services = [];
    private object?[] states = [];
    private PointerSample framePointer;

    public Engine(int seed = 0)
    {
        Lifecycle = new Lifecycle();
        Clock = new GameClock();
        Routines = new Routines(Clock);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Random = new GameRandom(seed);
        Phases.Register(FramePhase.Input, () => Pointer.BeginFrame(framePointer, Camera.Viewport));
        Phases.Register(FramePhase.Start, Lifecycle.RunStarts);
        Phases.Register(FramePhase.FixedSteps, RunFixedSteps);
        Phases.Register(FramePhase.Update, Lifecycle.RunStarts);
        Phases.Register(FramePhase.Update, Lifecycle.RunUpdates);
        Phases.Register(FramePhase.Routines, Routines.RunFrame);
        Phases.Register(FramePhase.Destroy, Lifecycle.DestroyMarked);
        Phases.Register(FramePhase.SceneLoad, Scenes.ApplyPendingLoad);
    }

    /// <summary>The engine running on this thread: the one the game's static helpers and class-wide state reach.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running on this thread.");

    /// <summary>The engine running on this thread, or null where none runs (a tool's own thread, a worker of the pool).</summary>
    public static Engine? Running => current;

    /// <summary>Where this engine's lines go: its host adds the sinks it wants, the process-wide ones included or not.</summary>
    public LogSinks Log { get; } = new();

    public Lifecycle Lifecycle { get; }

    public GameClock Clock { get; }

    public Routines Routines { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public PointerInput Pointer { get; } = new();

    public GameCamera Camera { get; } = new();

    public GameRandom Random { get; }

    /// <summary>The frame's phases, in the order of <see cref="FramePhase"/>, with the work each system registered into them.</summary>
    public FramePhases Phases { get; } = new();

    /// <summary>Makes this the engine of the calling thread; each host does so on the thread that drives it.</summary>
    public void MakeCurrent()
    {
        current = this;
        SynchronizationContext.SetSynchronizationContext(Routines.Context);
    }

    public static void ClearCurrent(Engine engine)
    {
        if (current == engine)
        {
            current = null;
        }
    }

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T Service<T>() where T : class =>
        services.TryGetValue(typeof(T), out var s) ? (T)s : throw new InvalidOperationException($"No {typeof(T).Name} service is set.");

    public T? TryService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// This engine's one <typeparamref name="T"/>, made on first use: what a game keeps class-wide (a profile, a
    /// manager's handle) lives here, so every engine has its own. Read on the engine's own thread only.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        var slot = StateSlot<T>.Index;
        if (slot >= states.Length)
        {
            Array.Resize(ref states, Math.Max(slot + 1, Volatile.Read(ref stateKinds)));
        }

        return (T)(states[slot] ??= new T());
    }

    /// <summary>One frame: the clock moves on by <paramref name="realDelta"/>, then every phase of <see cref="FramePhase"/> runs in order.</summary>
    public void RunFrame(float realDelta, PointerSample pointer)
    {
        // Routines started by hooks capture this context, so their failures come back to the loop.
        SynchronizationContext.SetSynchronizationContext(Routines.Context);
        Clock.BeginFrame(realDelta);
        framePointer = pointer;
        Phases.Run();
    }

    /// <summary>Every fixed step due this frame: start hooks, step hooks, then the world step with its contacts.</summary>
    private void RunFixedSteps()
    {
        while (Clock.NextFixedStep())
        {
            Lifecycle.RunStarts();
            Lifecycle.RunFixedUpdates();
            Physics.Step(GameClock.FixedStep);
        }

        Clock.EndFixedSteps();
    }

    /// <summary>Runs every quit hook (the window closes or the host stops).</summary>
    public void Quit() => Lifecycle.Quit();

    /// <summary>Destroys every object so their disable hooks let go of class-wide events.</summary>
    public void Shutdown() => Lifecycle.DestroyAll();

    /// <summary>A fixed place in every engine's state array for each kind of state, so a read is an index, not a lookup.</summary>
    private static class StateSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref stateKinds) - 1;
    }
}
