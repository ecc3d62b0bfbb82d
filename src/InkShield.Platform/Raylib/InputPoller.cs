using System.Diagnostics;
using InkShield.Platform.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace InkShield.Platform.Raylib;

/// <summary>
/// Paces the frames itself and polls the window's input about every millisecond while it waits, so presses and keys
/// shorter than a frame are kept (Raylib alone keeps one button state per poll, and polls once a frame).
/// </summary>
internal sealed class InputPoller(int targetFps)
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(1);

    private readonly PointerLatch pointer = new();
    private readonly List<Key> pressedKeys = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly TimeSpan framePeriod = targetFps > 0 ? TimeSpan.FromSeconds(1.0 / targetFps) : TimeSpan.Zero;
    private TimeSpan nextFrameAt;
    private TimeSpan lastFrameAt;
    private bool fullscreenRequested;
    private bool quitRequested;

    /// <summary>Real seconds between the last two frames.</summary>
    public float FrameTime { get; private set; }

    public IPointerSource Pointer => pointer;

    /// <summary>The keys pressed since the last call, each once, in the order they went down.</summary>
    public IReadOnlyList<Key> TakePressedKeys()
    {
        var keys = pressedKeys.ToArray();
        pressedKeys.Clear();
        return keys;
    }

    /// <summary>F11 or Alt+Enter since the last call.</summary>
    public bool TakeFullscreenRequest()
    {
        var requested = fullscreenRequested;
        fullscreenRequested = false;
        return requested;
    }

    /// <summary>After the frame is shown (which polls once): waits out the rest of the frame, polling as it goes.</summary>
    public void WaitForNextFrame()
    {
        Observe();
        nextFrameAt += framePeriod;
        var now = clock.Elapsed;
        if (nextFrameAt < now - framePeriod)
        {
            // A long stall: start the rhythm afresh instead of racing to catch up.
            nextFrameAt = now;
        }

        while (clock.Elapsed < nextFrameAt)
        {
            // Never below zero: on a busy machine the frame can end between the check above and this read.
            var left = TimeSpan.FromTicks(Math.Max(0, (nextFrameAt - clock.Elapsed).Ticks));
            Thread.Sleep(left < PollInterval ? left : PollInterval);
            Poll();
        }

        now = clock.Elapsed;
        FrameTime = (float)(now - lastFrameAt).TotalSeconds;
        lastFrameAt = now;
    }

    /// <summary>Ctrl+Q (Cmd+Q on macOS) since the last call.</summary>
    public bool TakeQuitRequest()
    {
        var requested = quitRequested;
        quitRequested = false;
        return requested;
    }

    /// <summary>One poll in the middle of a frame's work, so a tap during a long frame spans two polls.</summary>
    public void Poll()
    {
        RL.PollInputEvents();
        Observe();
    }

    private void Observe()
    {
        pointer.Observe(RaylibWindow.ReadPointer());
        var alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        var command = OperatingSystem.IsMacOS()
            ? RL.IsKeyDown(KeyboardKey.LeftSuper) || RL.IsKeyDown(KeyboardKey.RightSuper)
            : RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
        var shift = RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift);
        foreach (var (key, raylib) in KeyMap.All)
        {
            if (RL.IsKeyPressed(raylib) && !(alt && key == Key.Enter) && !(command && key is Key.Z or Key.Y))
            {
                Pressed(key);
            }
        }

        if (command && RL.IsKeyPressed(KeyboardKey.Z))
        {
            Pressed(shift ? Key.Redo : Key.Undo);
        }

        if (command && RL.IsKeyPressed(KeyboardKey.Y))
        {
            Pressed(Key.Redo);
        }

        fullscreenRequested |= RL.IsKeyPressed(KeyboardKey.F11) || (alt && RL.IsKeyPressed(KeyboardKey.Enter));
        quitRequested |= command && RL.IsKeyPressed(KeyboardKey.Q);
    }

    private void Pressed(Key key)
    {
        if (!pressedKeys.Contains(key))
        {
            pressedKeys.Add(key);
        }
    }
}
