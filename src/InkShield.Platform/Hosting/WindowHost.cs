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
/// the scene's renderers in world space and then the <see cref="IUiPass"/> service in UI space. F11 and Alt+Enter toggle borderless
/// fullscreen; Ctrl+Q (Cmd+Q on macOS), the <see cref="AppExit"/> service or the close button close the window, which runs the
/// quit hooks and saves the preference store. One window per process: Raylib cannot open a second one reliably
/// (its GL entry points go stale when the first window's library is unloaded), and a window belongs to the
/// thread that opened it.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowHostOptions options;
    private readonly RaylibWindow window;
    private readonly Stopwatch frameWatch = new();
    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;
    private readonly AppExit exit = new();
    private string? pendingScreenshot;
    private bool quitRan;
    private bool disposed;

    public WindowHost(IEnumerable<SceneDefinition> scenes, WindowHostOptions? options = null)
    {
        this.options = options ?? new WindowHostOptions();
        Engine = new Engine(this.options.Seed ?? Environment.TickCount);
        Engine.MakeCurrent();
        Engine.Scenes.SetBuildList(scenes);

        // The save needs no window: it is read while the window opens.
        var folder = this.options.DataFolder ?? StorageFolder.Default;
        var preferences = Task.Run(() => new FilePreferenceStore(Path.Combine(folder, "prefs.json"), this.options.PreferenceCheck));
        window = new RaylibWindow(this.options);
        Engine.Camera.FitWindow(window.Width, window.Height);
        Engine.Phases.Register(FramePhase.Render, RenderFrame);
        InstallServices(folder, preferences.GetAwaiter().GetResult());
    }

    public Engine Engine { get; }

    /// <summary>What the host itself has to tell the player, over whatever scene is showing.</summary>
    public HostNotice Notice { get; } = new();

    /// <summary>Raised once per key press, before the frame's game hooks.</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>Raised after each frame with its update and render work in milliseconds (waiting for the frame rate excluded).</summary>
    public event Action<double>? FrameMeasured;

    public long FramesRun { get; private set; }

    /// <summary>The TrueType file the text is drawn with; null while it is Raylib's pixel font.</summary>
    public string? FontFile => window.Canvas.FontFile;

    /// <summary>Where the pointer is read from; null is the window's mouse or first touch (benchmarks drive a script).</summary>
    public IPointerSource? Pointer { get; set; }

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
            RaylibWindow.ToggleFullscreen();
        }

        if (window.TakeQuitRequest())
        {
            exit.Request();
        }

        foreach (var key in window.TakePressedKeys())
        {
            KeyPressed?.Invoke(key);
        }

        Engine.Camera.FitWindow(window.Width, window.Height);
        var paused = options.PauseWhenUnfocused && !window.Focused;
        var delta = FramesRun == 0 || paused ? 0 : window.FrameTime;
        frameWatch.Restart();
        Engine.RunFrame(delta, (Pointer ?? window.Pointer).Read());
        FramesRun++;
        window.Present();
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

    /// <summary>A desktop game's services: the save and analytics files, paths found off the main thread, real sound when there is a device.</summary>
    private void InstallServices(string folder, FilePreferenceStore preferences)
    {
        Engine.SetService<IPreferenceStore>(preferences);
        preferences.SaveFailed += reason => Notice.Show($"Your progress cannot be saved:\n{Shorten(reason)}\nThe game plays on and tries again at the next save.");
        Engine.SetService<IAnalyticsClient>(new FileAnalyticsClient(Path.Combine(folder, "analytics.jsonl")));
        Engine.SetService(new PathService(Engine, PathComputeMode.Background));
        Engine.SetService(exit);
        var sound = options.Audio ? RaylibAudioBackend.TryCreate() : null;
        if (options.Audio && sound is null)
        {
            Log.Warning("No audio device: the game runs silent");
        }

        AudioSystem.Install(Engine, sound ?? new SilentAudioBackend());
    }

    /// <summary>A system message names the path; the band has room for one line of it.</summary>
    private static string Shorten(string reason) => reason.Length <= 60 ? reason : reason[..57] + "...";

    private void Quit()
    {
        if (!quitRan)
        {
            quitRan = true;
            Engine.Quit();

            // Whatever the quit hooks left in the store reaches the disk even when the game never saved it.
            Engine.TryService<IPreferenceStore>()?.Save();
        }
    }

    private void RenderFrame()
    {
        var camera = Engine.Camera;
        var canvas = window.Canvas;
        var list = RenderList.Of(Engine);
        window.PollInput();
        RaylibWindow.BeginFrame(options.Letterbox, camera.Viewport, options.Background);
        canvas.BeginWorld(camera);
        list.DrawScene(canvas);
        canvas.BeginUi(camera);
        Engine.TryService<IUiPass>()?.Draw(canvas);
        Notice.Draw(canvas);
        RaylibWindow.FinishDrawing();
        window.PollInput();
        LastFrameWorkMs = frameWatch.Elapsed.TotalMilliseconds;
        if (pendingScreenshot is { } path)
        {
            pendingScreenshot = null;
            RaylibWindow.Screenshot(path);
        }
    }
}
