using System.Numerics;
using InkShield.Platform.Hosting;
using InkShield.Platform.Input;
using InkShield.Platform.Rendering;
using Raylib_cs;
using Color = InkShield.Platform.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace InkShield.Platform.Raylib;

/// <summary>The Raylib window the game opens for <see cref="WindowHost"/>: opening, input, frames, fullscreen and screenshots.</summary>
internal sealed class RaylibWindow : IWindow
{
    // Room for the title bar and panels when the window must shrink to the monitor.
    private const int MonitorMargin = 80;

    private static readonly (PointerButtons Ours, MouseButton Raylib)[] MouseButtons =
        [(PointerButtons.Left, MouseButton.Left), (PointerButtons.Right, MouseButton.Right), (PointerButtons.Middle, MouseButton.Middle)];

    private static bool opened;

    private readonly InputPoller poller;
    private readonly RaylibCanvas canvas;

    // Set on the window once the first frame is shown: the player sees the game sooner, and the icon a frame later.
    private (Picture Picture, int Size)? pendingIcon;

    /// <summary>Opens the window once <paramref name="mayOpen"/> returns; what it throws leaves no window behind.</summary>
    private RaylibWindow(WindowHostOptions options, Task<(MipmappedPixels Disc, FontParts Face)> parts, Action mayOpen)
    {
        if (opened)
        {
            throw new InvalidOperationException("This process has already opened its one window.");
        }

        if (DisplayProbe.Problem() is { } problem)
        {
            throw new WindowUnavailableException(problem);
        }

        NativeLines.Limit(options.NativeLogLevel);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        mayOpen();
        opened = true;
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened on this display");
        }

        FitToMonitor(options.Width, options.Height);
        RL.SetExitKey(KeyboardKey.Null);
        // The poller keeps the frame rate, so it can read the input while it waits.
        RL.SetTargetFPS(0);
        poller = new InputPoller(options.TargetFps);
        var (disc, face) = parts.GetAwaiter().GetResult();
        canvas = new RaylibCanvas(disc, face);
        if (options.Icon is { } icon)
        {
            pendingIcon = (icon, options.IconSize);
        }
    }

    public ICanvas Canvas => canvas;

    /// <summary>
    /// The window as a host opens it: the disc, the glyphs and the key table need no window, so they are made on the
    /// host's set-up thread while this one opens the window (a thread started here would keep this one waiting for it to start).
    /// </summary>
    public static WindowOpening Opening(WindowHostOptions options)
    {
        var parts = new TaskCompletionSource<(MipmappedPixels Disc, FontParts Face)>(TaskCreationOptions.RunContinuationsAsynchronously);
        return new WindowOpening(
            () =>
            {
                try
                {
                    var disc = CircleTexture.Draw();
                    var face = FontLoader.Prepare(options.FontFile);
                    _ = KeyMap.All;
                    parts.SetResult((disc, face));
                }
                catch (Exception e)
                {
                    // Handed on to the window's thread, which waits for the parts once the window is open.
                    parts.SetException(e);
                }
            },
            mayOpen => new RaylibWindow(options, parts.Task, mayOpen));
    }

    public DrawCounts LastDrawCounts => canvas.LastCounts;

    public string? FontFile => canvas.FontFile;

    public int Width => RL.GetScreenWidth();

    public int Height => RL.GetScreenHeight();

    public bool CloseRequested => RL.WindowShouldClose();

    public bool Focused => RL.IsWindowFocused();

    public float FrameTime => poller.FrameTime;

    /// <summary>The pointer as polled between frames: no press is lost, however short.</summary>
    public IPointerSource Pointer => poller.Pointer;

    /// <summary>The mouse's buttons, or the first touch (as the left button) when there is one.</summary>
    public static PointerSample ReadPointer()
    {
        if (RL.GetTouchPointCount() > 0)
        {
            return new PointerSample(PointerButtons.Left, RL.GetTouchPosition(0));
        }

        var buttons = PointerButtons.None;
        foreach (var (ours, raylib) in MouseButtons)
        {
            if (RL.IsMouseButtonDown(raylib))
            {
                buttons |= ours;
            }
        }

        return new PointerSample(buttons, RL.GetMousePosition());
    }

    public void PollInput() => poller.Poll();

    public bool TakeFullscreenRequest() => poller.TakeFullscreenRequest();

    public IReadOnlyList<Key> TakePressedKeys() => poller.TakePressedKeys();

    public bool TakeQuitRequest() => poller.TakeQuitRequest();

    public void ToggleFullscreen() => RL.ToggleBorderlessWindowed();

    /// <summary>
    /// Kept pictures are drawn into their textures first, outside the frame's scissor. The scissor is set before the
    /// viewport's background is drawn (it covers no more than the scissor): setting it sends the batch, and an empty
    /// batch sends nothing, so the background goes out with the rest of the frame instead of as a draw of its own.
    /// </summary>
    public void BeginFrame(Color letterbox, RectangleF viewport, Color background)
    {
        canvas.BeginFrame();
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(letterbox.R, letterbox.G, letterbox.B, letterbox.A));
        // Quads come with either winding once the world is flipped.
        Rlgl.DisableBackfaceCulling();
        RaylibCanvas.BeginBlending();
        var (x, y, width, height) = ((int)viewport.X, (int)viewport.Y, (int)MathF.Ceiling(viewport.Width), (int)MathF.Ceiling(viewport.Height));
        RL.BeginScissorMode(x, y, width, height);
        RL.DrawRectangle(x, y, width, height, new Raylib_cs.Color(background.R, background.G, background.B, background.A));
    }

    public void BeginWorld(GameCamera camera) => canvas.BeginWorld(camera);

    public void BeginUi(GameCamera camera) => canvas.BeginUi(camera);

    /// <summary>Sends the batch to the GPU; the frame's drawing work is done after this.</summary>
    public void FinishDrawing()
    {
        RL.EndScissorMode();
        canvas.Flush();
    }

    public void Present()
    {
        RL.EndDrawing();
        if (pendingIcon is { } icon)
        {
            pendingIcon = null;
            SetIcon(icon.Picture, icon.Size);
        }

        // Like the icon, the font's atlas waits until a frame is shown unless that frame drew text.
        canvas.LoadFont();
        poller.WaitForNextFrame();
    }

    public void Screenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        var image = RL.LoadImageFromScreen();
        var written = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        if (!written)
        {
            throw new IOException($"The screenshot could not be written to '{path}'.");
        }
    }

    public void Dispose()
    {
        canvas.Dispose();
        RL.CloseWindow();
    }

    /// <summary>Draws the icon into a texture, reads it back and hands it to the window.</summary>
    private void SetIcon(Picture icon, int size)
    {
        var target = RL.LoadRenderTexture(size, size);
        RL.BeginTextureMode(target);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        RaylibCanvas.BeginBlending();
        canvas.BeginPicture(size);
        icon(canvas, new Vector2(size), Color.White);
        canvas.Flush();
        RL.EndTextureMode();
        var image = RL.LoadImageFromTexture(target.Texture);

        // Textures are read back bottom row first, in the canvas's premultiplied colour.
        RL.ImageFlipVertical(ref image);
        Unpremultiply(image);
        RL.SetWindowIcon(image);
        RL.UnloadImage(image);
        RL.UnloadRenderTexture(target);
    }

    /// <summary>The window system takes an icon's colour as it is, not multiplied by its alpha.</summary>
    private static unsafe void Unpremultiply(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            return;
        }

        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            for (var c = 0; c < 3 && alpha is > 0 and < 255; c++)
            {
                pixels[i + c] = (byte)Math.Min(255, ((pixels[i + c] * 255) + (alpha / 2)) / alpha);
            }
        }
    }

    private static void FitToMonitor(int width, int height)
    {
        var monitor = RL.GetCurrentMonitor();
        var availableWidth = RL.GetMonitorWidth(monitor);
        var availableHeight = RL.GetMonitorHeight(monitor) - MonitorMargin;
        if (availableWidth <= 0 || availableHeight <= 0 || (width <= availableWidth && height <= availableHeight))
        {
            return;
        }

        var scale = MathF.Min((float)availableWidth / width, (float)availableHeight / height);
        var fitted = new Vector2(width, height) * scale;
        RL.SetWindowSize((int)fitted.X, (int)fitted.Y);
        RL.SetWindowPosition((int)((availableWidth - fitted.X) / 2), MonitorMargin / 2);
    }
}
