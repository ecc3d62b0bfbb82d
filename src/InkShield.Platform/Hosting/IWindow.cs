using InkShield.Platform.Input;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Hosting;

/// <summary>
/// What <see cref="WindowHost"/> needs of a window: its size and state, its input as polled between frames, a canvas
/// and the frame's steps (begin, the scene drawn, finish, present). The Raylib window is the one the game opens; a
/// test can hand the host another.
/// </summary>
public interface IWindow : IDisposable
{
    /// <summary>The drawable size in pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }

    bool Focused { get; }

    /// <summary>Real seconds between the last two frames.</summary>
    float FrameTime { get; }

    /// <summary>The pointer as polled between frames: no press is lost, however short.</summary>
    IPointerSource Pointer { get; }

    ICanvas Canvas { get; }

    /// <summary>What the frame drawn last sent to the GPU.</summary>
    DrawCounts LastDrawCounts { get; }

    /// <summary>The TrueType file the text is drawn with; null while it is a built-in pixel font.</summary>
    string? FontFile { get; }

    /// <summary>F11 or Alt+Enter since the last call.</summary>
    bool TakeFullscreenRequest();

    /// <summary>Ctrl+Q (Cmd+Q on macOS) since the last call.</summary>
    bool TakeQuitRequest();

    /// <summary>The keys pressed since the last call, each once, in the order they went down.</summary>
    IReadOnlyList<Key> TakePressedKeys();

    /// <summary>Borderless fullscreen on or off.</summary>
    void ToggleFullscreen();

    /// <summary>Reads the input once more inside a frame's work (kept for the next frame).</summary>
    void PollInput();

    /// <summary>Starts the frame: the letterbox colour everywhere, the backdrop in the play area, drawing clipped to it.</summary>
    void BeginFrame(Color letterbox, RectangleF viewport, Color background);

    /// <summary>The canvas draws in world units through the camera from now on.</summary>
    void BeginWorld(GameCamera camera);

    /// <summary>The canvas draws on the reference canvas (1080×1920, y down) from now on.</summary>
    void BeginUi(GameCamera camera);

    /// <summary>Ends the frame's drawing; its work is done after this.</summary>
    void FinishDrawing();

    /// <summary>Writes what has been drawn this frame as a PNG at the path.</summary>
    void Screenshot(string path);

    /// <summary>Shows the frame, then waits for the frame rate while polling input.</summary>
    void Present();
}
