using InkShield.Platform.Input;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;
using InkShield.Platform.Scenes;
using InkShield.Platform.Timing;

namespace InkShield.Platform.Core;

/// <summary>
/// One running game: its objects, clock, routines, scenes, physics world, pointer, camera, random numbers
/// and services. A host drives it one frame at a time with <see cref="RunFrame"/>.
/// </summary>
public sealed class Engine
{
    private static Engine? current;
    private readonly Dictionary<Type, object> services = [];

    public Engine(int seed = 0)
    {
        Lifecycle = new Lifecycle();
        Clock = new GameClock();
        Routines = new Routines(Clock);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Random = new GameRandom(seed);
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

    /// <summary>Called between the routines and the end of the frame; only a window host draws here.</summary>
    public Action? Render { get; set; }

    /// <summary>Called right after the pointer is read, before any game hook (widgets take their presses here).</summary>
    public Action? AfterInput { get; set; }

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
}
