using InkShield.Platform.Input;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;
using InkShield.Platform.Scenes;
using InkShield.Platform.Timing;

namespace InkShield.Platform.Core;

/// <summary>
/// One running game: its objects, clock, routines, scenes, physics world, pointer, camera, random numbers,
/// services and frame phases. A host drives it one frame at a time with <see cref="RunFrame"/>.
/// </summary>
public sealed class Engine
{
    private static Engine? current;
    private readonly Dictionary<Type, object> services = [];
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

    /// <summary>The engine the game's static helpers reach.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    public static bool HasCurrent => current is not null;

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
}
