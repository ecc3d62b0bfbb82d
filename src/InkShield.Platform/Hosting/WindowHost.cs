using System.Diagnostics;
using InkShield.Platform.Analytics;
using InkShield.Platform.Audio;
using InkShield.Platform.Core;
using InkShield.Platform.Input;
using InkShield.Platform.Logging;
using InkShield.Platform.Navigation;
using InkShield.Platform.Raylib;
using InkShield.Platform.Rendering;
using InkShield.Platform.Scenes;
using InkShield.Platform.Storage;
using InkShield.Platform.UI;

namespace InkShield.Platform.Hosting;

/// <summary>
/// The game in a window: 9:16 letterboxed play area, real frame time, the mouse or first touch as the pointer,
/// the window's keys on the engine's <see cref="KeyFeed"/>, the scene's renderers in world space and then the
/// <see cref="IUiPass"/> service in UI space. F11 and Alt+Enter toggle borderless fullscreen; Ctrl+Q (Cmd+Q on macOS),
/// the <see cref="AppExit"/> service or the close button close the window, which runs the quit hooks and saves the
/// preference store. The window is the Raylib one unless the host is handed another (<see cref="IWindow"/>). One Raylib
/// window per process: Raylib cannot open a second one reliably (its GL entry points go stale when the first window's
/// library is unloaded), and a window belongs to the thread that opened it.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowHostOptions options;
    private readonly IWindow window;
    private readonly Stopwatch frameWatch = new();
    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;
    private readonly AppExit exit = new();
    private readonly FilePreferenceStore preferences;
    private readonly FileAnalyticsClient analytics;
    private readonly SwitchingAudioBackend? sound;
    private string? pendingScreenshot;
    private bool quitRan;
    private bool disposed;

    /// <summary>Opens the game's Raylib window.</summary>
    public WindowHost(IEnumerable<SceneDefinition> scenes, WindowHostOptions? options = null)
        : this(scenes, options, RaylibWindow.Opening)
    {
    }

    /// <summary>
    /// Runs in the window <paramref name="open"/> makes, on this thread. The save and the engine with its services (and
    /// its <see cref="WindowHostOptions.FirstScene"/>) need no window: they are made on another thread while it opens,
    /// and <paramref name="scenes"/> is read there. The sound device opens on a thread of its own once the first frame
    /// is shown, the game silent until it is ready (<see cref="SwitchingAudioBackend"/>).
    /// </summary>
    public WindowHost(IEnumerable<SceneDefinition> scenes, WindowHostOptions? options, Func<WindowHostOptions, IWindow> open)
        : this(scenes, options, opened => new WindowOpening(() => open(opened)))
    {
    }

    private WindowHost(IEnumerable<SceneDefinition> scenes, WindowHostOptions? options, Func<WindowHostOptions, WindowOpening> openingFor)
    {
        this.options = options ?? new WindowHostOptions();
        var folder = this.options.DataFolder ?? StorageFolder.Default;
        var seed = this.options.Seed ?? Environment.TickCount;
        var claimed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var opening = openingFor(this.options);

        // One thread started here, of its own: the pool's first task would keep this thread waiting for the pool's set-up.
        var prepared = OwnThread.Start("Engine set-up", () =>
        {
            Claim(claimed);

            // One after the other on this thread, not on the pool's: each thread running beside the window's opening
            // slows it (the runtime remaps memory for their code and types while the window's libraries are being
            // mapped in), and all of this is done long before the window is open.
            var store = new FilePreferenceStore(Path.Combine(folder, "prefs.json"), this.options.PreferenceCheck);

            // The launch's own save and event wait until the first frame is shown; a close before that still writes them (Quit).
            store.HoldSaves();
            var analytics = new FileAnalyticsClient(Path.Combine(folder, "analytics.jsonl"));
            analytics.HoldWrites();
            var sound = this.options.Audio ? new SwitchingAudioBackend() : null;
            opening.Ready();
            var engine = Prepare(new Engine(seed), scenes, store, analytics, sound);
            return (Engine: engine, Store: store, Analytics: analytics, Sound: sound);
        });
        try
        {
            window = opening.Open(() => claimed.Task.GetAwaiter().GetResult());
        }
        catch
        {
            // The audio of an engine readied meanwhile is let go; a claim refused readied nothing.
            ((Task)prepared).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            if (prepared.IsCompletedSuccessfully)
            {
                AudioSystem.For(prepared.Result.Engine).Backend.Dispose();
            }

            // A refused claim is the thing to tell, whatever else kept the window shut: it would have kept it shut first.
            if (claimed.Task.IsFaulted)
            {
                claimed.Task.GetAwaiter().GetResult();
            }

            throw;
        }

        (Engine, preferences, analytics, sound) = prepared.GetAwaiter().GetResult();
        Engine.MakeCurrent();
        Engine.Camera.FitWindow(window.Width, window.Height);
    }

    public Engine Engine { get; }

    /// <summary>What the host itself has to tell the player, over whatever scene is showing.</summary>
    public HostNotice Notice { get; } = new();

    /// <summary>Raised after each frame with its update and render work in milliseconds (waiting for the frame rate excluded).</summary>
    public event Action<double>? FrameMeasured;

    public long FramesRun { get; private set; }

    /// <summary>The TrueType file the text is drawn with; null while it is Raylib's pixel font.</summary>
    public string? FontFile => window.FontFile;

    /// <summary>Where the pointer is read from; null is the window's mouse or first touch (benchmarks drive a script).</summary>
    public IPointerSource? Pointer { get; set; }

    /// <summary>What the last frame sent to the GPU.</summary>
    public DrawCounts LastDrawCounts => window.LastDrawCounts;

    /// <summary>Update and render work of the last frame, in milliseconds.</summary>
    public double LastFrameWorkMs { get; private set; }

    /// <summary>Runs frames until the window closes or the frame limit is reached, then the quit hooks.</summary>
    public void Run()
    {
        while (!window.CloseRequested && !exit.Requested && !(FramesRun >= options.ExitAfterFrames))
        {
            RunFrame();
        }

        Quit();
    }

    /// <summary>
    /// One frame: keys, pointer, the engine's frame with the scene drawn, then the screen shown. The first frame
    /// loads the first scene of the build list when none is loaded or asked for.
    /// </summary>
    public void RunFrame()
    {
        if (Engine.Scenes.ActiveIndex < 0 && !Engine.Scenes.HasPendingLoad && Engine.Scenes.BuildList.Count > 0)
        {
            Engine.Scenes.LoadNow(0);
        }

        if (options.ScreenshotPath is { } path && FramesRun + 1 == options.ExitAfterFrames)
        {
            CaptureNextFrame(path);
        }

        if (window.TakeFullscreenRequest())
        {
            window.ToggleFullscreen();
        }

        if (window.TakeQuitRequest())
        {
            exit.Request();
        }

        var keys = KeyFeed.Of(Engine);
        foreach (var key in window.TakePressedKeys())
        {
            keys.Press(key);
        }

        Engine.Camera.FitWindow(window.Width, window.Height);
        var paused = options.PauseWhenUnfocused && !window.Focused;
        var delta = FramesRun == 0 || paused ? 0 : options.FixedFrameTime ?? window.FrameTime;
        frameWatch.Restart();
        Engine.RunFrame(delta, (Pointer ?? window.Pointer).Read());
        FramesRun++;
        window.Present();
        if (FramesRun == 1)
        {
            // Opened beside the frames that follow: a sound server's start-up would otherwise hold back the first.
            sound?.Open(() => RaylibAudioBackend.TryCreate(options.NativeLogLevel));
            preferences.ReleaseSaves();
            analytics.ReleaseWrites();
        }

        FrameMeasured?.Invoke(LastFrameWorkMs);
    }

    /// <summary>Writes the next frame, once drawn, as a PNG at <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path) => pendingScreenshot = path;

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Quit();
        Engine.Shutdown();
        AudioSystem.For(Engine).Backend.Dispose();
        window.Dispose();
        Engine.ClearCurrent(Engine);
        SynchronizationContext.SetSynchronizationContext(previousContext);
    }

    /// <summary>
    /// The engine as the window will run it, made ready on another thread: the process's log, the build list, the
    /// services and the first scene, if one is asked for. The engine is current on that thread only meanwhile.
    /// </summary>
    private Engine Prepare(Engine engine, IEnumerable<SceneDefinition> scenes, FilePreferenceStore store, FileAnalyticsClient analytics, IAudioBackend? sound)
    {
        // The window is the process's game: its lines reach the process-wide sinks (the console, the session's file).
        Log.Process.Prepare();
        engine.Log.Add(Log.Process);
        engine.MakeCurrent();
        try
        {
            engine.Scenes.SetBuildList(scenes);
            engine.Phases.Register(FramePhase.Render, RenderFrame);
            InstallServices(engine, store, analytics, sound);
            if (options.FirstScene is { } first)
            {
                engine.Scenes.Load(first);
                engine.Scenes.ApplyPendingLoad();
            }
        }
        finally
        {
            Engine.ClearCurrent(engine);
            SynchronizationContext.SetSynchronizationContext(null);
        }

        return engine;
    }

    /// <summary>A desktop game's services: the save and analytics files, paths found off the main thread, real sound once a device is open, the way out.</summary>
    private void InstallServices(Engine engine, FilePreferenceStore store, FileAnalyticsClient analytics, IAudioBackend? sound)
    {
        store.SaveFailed += reason => Notice.Show($"Your progress cannot be saved:\n{Shorten(reason)}\nThe game plays on and tries again at the next save.");
        new HostServices(store, analytics, PathComputeMode.Background, sound ?? new SilentAudioBackend(), exit).Install(engine);
    }

    /// <summary>The options' claim, its end or its exception handed to the window waiting for it; then what follows the claim.</summary>
    private void Claim(TaskCompletionSource claimed)
    {
        try
        {
            options.Claim?.Invoke();
        }
        catch (Exception e)
        {
            claimed.SetException(e);
            throw;
        }

        claimed.SetResult();
        options.Claimed?.Invoke();
    }

    /// <summary>A system message names the path; the band has room for one line of it.</summary>
    private static string Shorten(string reason) => reason.Length <= 60 ? reason : reason[..57] + "...";

    private void Quit()
    {
        if (!quitRan)
        {
            quitRan = true;
            Engine.Quit();

            // Whatever the quit hooks left in the store reaches the disk even when the game never saved it, or
            // closed before its first frame was shown; so do the events held until then.
            analytics.ReleaseWrites();
            preferences.ReleaseSaves();
            Engine.TryService<IPreferenceStore>()?.Save();
        }
    }

    private void RenderFrame()
    {
        var camera = Engine.Camera;
        var canvas = window.Canvas;
        var list = RenderList.Of(Engine);
        window.PollInput();
        window.BeginFrame(options.Letterbox, camera.Viewport, options.Background);
        window.BeginWorld(camera);
        list.DrawScene(canvas);
        window.BeginUi(camera);
        Engine.TryService<IUiPass>()?.Draw(canvas);
        Notice.Draw(canvas);
        window.FinishDrawing();
        window.PollInput();
        LastFrameWorkMs = frameWatch.Elapsed.TotalMilliseconds;
        if (pendingScreenshot is { } path)
        {
            pendingScreenshot = null;
            window.Screenshot(path);
        }
    }
}
