using InkShield.Platform.Hosting;
using InkShield.Platform.Input;
using InkShield.Platform.Rendering;
using InkShield.Platform.Tests.UI;

namespace InkShield.Platform.Tests.Hosting;

/// <summary>
/// A window without a display, for the host's own tests: the test sets what the player did (keys, the pointer,
/// focus, the close button) and reads back what the host asked of the window, step by step.
/// </summary>
internal sealed class ScriptedWindow : IWindow, IPointerSource
{
    private readonly List<Key> keys = [];

    public int Width { get; set; } = 720;

    public int Height { get; set; } = 1280;

    public bool CloseRequested { get; set; }

    public bool Focused { get; set; } = true;

    public float FrameTime { get; set; } = 1f / 60f;

    public IPointerSource Pointer => this;

    /// <summary>What the pointer reads at every frame.</summary>
    public PointerSample Sample { get; set; }

    public RecordingCanvas Recorded { get; } = new();

    public ICanvas Canvas => Recorded;

    public DrawCounts LastDrawCounts => default;

    public string? FontFile => null;

    public bool FullscreenRequested { get; set; }

    public bool QuitRequested { get; set; }

    /// <summary>The host's calls, in order: begin, world, ui, finish, screenshot PATH, present, fullscreen.</summary>
    public List<string> Steps { get; } = [];

    public bool Disposed { get; private set; }

    public void Press(params Key[] pressed) => keys.AddRange(pressed);

    public PointerSample Read() => Sample;

    public bool TakeFullscreenRequest() => Take(() => FullscreenRequested, v => FullscreenRequested = v);

    public bool TakeQuitRequest() => Take(() => QuitRequested, v => QuitRequested = v);

    public IReadOnlyList<Key> TakePressedKeys()
    {
        var taken = keys.ToArray();
        keys.Clear();
        return taken;
    }

    public void ToggleFullscreen() => Steps.Add("fullscreen");

    public void PollInput()
    {
    }

    public void BeginFrame(Color letterbox, RectangleF viewport, Color background) => Steps.Add("begin");

    public void BeginWorld(GameCamera camera) => Steps.Add("world");

    public void BeginUi(GameCamera camera) => Steps.Add("ui");

    public void FinishDrawing() => Steps.Add("finish");

    public void Screenshot(string path) => Steps.Add($"screenshot {path}");

    public void Present() => Steps.Add("present");

    public void Dispose() => Disposed = true;

    private static bool Take(Func<bool> read, Action<bool> write)
    {
        var value = read();
        write(false);
        return value;
    }
}
