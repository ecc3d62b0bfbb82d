using System.Diagnostics;
using InkShield.Platform.Core;
using InkShield.Platform.Raylib;
using InkShield.Platform.Rendering;
using InkShield.Platform.Scenes;

namespace InkShield.Platform.Hosting;

/// <summary>
/// The game in a window: 9:16 letterboxed play area, real frame time, the mouse or first touch as the pointer,
/// the scene's renderers in world space and then the overlays in UI space. F11 and Alt+Enter toggle borderless
/// fullscreen; closing runs the quit hooks.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowHostOptions options;
    private readonly RaylibWindow window;
    private readonly Stopwatch frameWatch = new();
    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;
    private bool disposed;

    public WindowHost(IEnumerable<SceneDefinition> scenes, WindowHostOptions? options = null)
    {
        this.options = options ?? new WindowHostOptions();
        Engine = new Engine(this.options.Seed ?? Environment.TickCount);
        Engine.MakeCurrent();
        Engine.Scenes.SetBuildList(scenes);
        window = new RaylibWindow(this.options);
        Engine.Camera.FitWindow(window.Width, window.Height);
        Engine.Render = RenderFrame;
    }

    public Engine Engine { get; }

    /// <summary>Raised once per key press, before the frame's game hooks.</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>Raised after each frame with its update and render work in milliseconds (waiting for the frame rate excluded).</summary>
    public event Action<double>? FrameMeasured;

    public long FramesRun { get; private set; }

    /// <summary>Update and render work of the last frame, in milliseconds.</summary>
    public double LastFrameWorkMs { get; private set; }

    /// <summary>Loads the first scene when none is loaded yet, then runs frames until the window closes or the frame limit is reached.</summary>
    public void Run()
    {
        if (Engine.Scenes.ActiveIndex < 0 && Engine.Scenes.BuildList.Count > 0)
        {
            Engine.Scenes.LoadNow(0);
        }

        while (!window.CloseRequested && !(FramesRun >= options.ExitAfterFrames))
        {
            RunFrame();
        }

        Engine.Quit();
    }

    /// <summary>One frame: keys, pointer, the engine's frame with the scene drawn, then the screen shown.</summary>
    public void RunFrame()
    {
        if (RaylibWindow.FullscreenRequested)
        {
            RaylibWindow.ToggleFullscreen();
        }

        foreach (var key in RaylibWindow.PressedKeys())
        {
            KeyPressed?.Invoke(key);
        }

        Engine.Camera.FitWindow(window.Width, window.Height);
        var paused = options.PauseWhenUnfocused && !window.Focused;
        var delta = FramesRun == 0 || paused ? 0 : window.FrameTime;
        frameWatch.Restart();
        Engine.RunFrame(delta, RaylibWindow.ReadPointer());
        FramesRun++;
        RaylibWindow.Present();
        FrameMeasured?.Invoke(LastFrameWorkMs);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        window.Dispose();
        Engine.ClearCurrent(Engine);
        SynchronizationContext.SetSynchronizationContext(previousContext);
    }

    private void RenderFrame()
    {
        var camera = Engine.Camera;
        var canvas = window.Canvas;
        var list = RenderList.Of(Engine);
        RaylibWindow.BeginFrame(options.Letterbox, camera.Viewport, options.Background);
        canvas.BeginWorld(camera);
        list.DrawScene(canvas);
        canvas.BeginUi(camera);
        list.DrawOverlays(canvas, Engine.TryService<IOverlayDrawer>());
        RaylibWindow.FinishDrawing();
        LastFrameWorkMs = frameWatch.Elapsed.TotalMilliseconds;
        if (options.ScreenshotPath is { } path && FramesRun + 1 == options.ExitAfterFrames)
        {
            RaylibWindow.Screenshot(path);
        }
    }
}
