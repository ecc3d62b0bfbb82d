using System.Numerics;
using InkShield.Platform.Analytics;
using InkShield.Platform.Audio;
using InkShield.Platform.Core;
using InkShield.Platform.Input;
using InkShield.Platform.Logging;
using InkShield.Platform.Navigation;
using InkShield.Platform.Scenes;
using InkShield.Platform.Storage;

namespace InkShield.Platform.Hosting;

/// <summary>
/// The game loop without a window: fixed frame time, a scripted pointer, seeded random numbers and a captured log.
/// Its services are the window host's (<see cref="HostServices"/>) in memory: the save and analytics are kept, paths
/// found inline, sound silent; there is no window to close. Tests and tools drive it frame by frame, on the thread that
/// made it; hosts on other threads run beside it untouched (its lines stay in its own log, not the process-wide sinks).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;

    public HeadlessHost(IEnumerable<SceneDefinition>? scenes = null, int seed = 0, float frameTime = 1f / 60f)
    {
        FrameTime = frameTime;
        Engine = new Engine(seed);
        Engine.MakeCurrent();
        Pointer = new ScriptedPointer(Engine.Camera);
        Log = new CaptureLogSink();
        Engine.Log.Add(Log);
        new HostServices(Prefs, Analytics, PathComputeMode.Inline, new SilentAudioBackend()).Install(Engine);
        if (scenes is not null)
        {
            Engine.Scenes.SetBuildList(scenes);
        }
    }

    public Engine Engine { get; }

    public ScriptedPointer Pointer { get; }

    public CaptureLogSink Log { get; }

    public MemoryPreferenceStore Prefs { get; } = new();

    public RecordingAnalyticsClient Analytics { get; } = new();

    /// <summary>Real seconds each frame lasts.</summary>
    public float FrameTime { get; set; }

    public float Time => Engine.Clock.Time;

    /// <summary>Builds a scene at once, outside the frame loop.</summary>
    public void LoadScene(string name) => Engine.Scenes.LoadNow(Engine.Scenes.IndexOf(name));

    public void LoadScene(int index) => Engine.Scenes.LoadNow(index);

    public void RunFrame() => Engine.RunFrame(FrameTime, Pointer.Read());

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false when it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }

    /// <summary>Runs for a span of game time at the current time scale.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Presses at a world point, moves through the points one frame each, and releases.</summary>
    public void Drag(IReadOnlyList<Vector2> path, int framesPerPoint = 1)
    {
        Pointer.Press(path[0]);
        RunFrame();
        foreach (var p in path.Skip(1))
        {
            Pointer.MoveTo(p);
            RunFrames(framesPerPoint);
        }

        Pointer.Release();
        RunFrame();
    }

    public void Dispose()
    {
        // The quit and disable hooks reach the class-wide state of this engine, whichever engine this thread ran last.
        var previous = Engine.Running;
        Engine.MakeCurrent();
        Engine.Quit();
        Engine.Shutdown();
        Engine.ClearCurrent(Engine);
        if (previous != Engine)
        {
            previous?.MakeCurrent();
        }

        SynchronizationContext.SetSynchronizationContext(previousContext);
    }
}
