using InkShield.Platform.Input;
using InkShield.Platform.Logging;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;
using InkShield.Platform.Scenes;
using InkShield.Platform.Timing;

namespace InkShield.Platform.Core;

/// <summary>
/// One running game: its objects, clock, routines, scenes, physics world, pointer, camera, random numbers
/// and services, its log and the game's class-wide state. A host drives it one frame at a time with <see cref="RunFrame"/>
/// on the thread it made it current on; engines on other threads run beside it untouched.
/// </summary>
public sealed class Engine
{
    /// <summary>One engine per thread, so several games (a player's window and a level proof, or many proofs) run in one process.</summary>
    [ThreadStatic]
    private static Engine? current;

    private static int stateKinds;
    private readonly Dictionary<Type, object> services = [];
    private object?[] states = [];

    public Engine(int seed = 0)
    {
        Lifecycle = new Lifecycle();
        Clock = new GameClock();
        Routines = new Routines(Clock);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Random = new GameRandom(seed);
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

    /// <summary>Called between the routines and the end of the frame; only a window host draws here.</summary>
    public Action? Render { get; set; }

    /// <summary>Called right after the pointer is read, before any game hook (widgets take their presses here).</summary>
    public Action? AfterInput { get; set; }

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

    /// <summary>
    /// One frame: pointer; start hooks; fixed steps (step hooks, world step, contacts); frame hooks;
    /// timers, routines and continuations; render; destruction, then a pending scene load.
    /// </summary>
    public void RunFrame(float realDelta, PointerSample pointer)
    {
        // Routines started by hooks capture this context, so their failures come back to the loop.
        SynchronizationContext.SetSynchronizationContext(Routines.Context);
        Clock.BeginFrame(realDelta);
        Pointer.BeginFrame(pointer, Camera.Viewport);
        AfterInput?.Invoke();
        Lifecycle.RunStarts();
        while (Clock.NextFixedStep())
        {
            Lifecycle.RunStarts();
            Lifecycle.RunHook(Hook.FixedUpdate);
            Physics.Step(GameClock.FixedStep);
        }

        Clock.EndFixedSteps();
        Lifecycle.RunStarts();
        Lifecycle.RunHook(Hook.Update);
        Routines.RunFrame();
        Render?.Invoke();
        Lifecycle.DestroyMarked();
        Scenes.ApplyPendingLoad();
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
