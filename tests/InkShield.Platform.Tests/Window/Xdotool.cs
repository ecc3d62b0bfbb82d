using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace InkShield.Platform.Tests.Window;

/// <summary>
/// Drives the test window's mouse and keys. Presses are held a little: a bare click falls inside one frame and is
/// missed. Test processes that run side by side share the display's one mouse and keyboard and may open their
/// windows one over the other, so each press, drag or key raises its window and is done whole while holding the
/// display's input lock.
/// </summary>
public static class Xdotool
{
    public static string Run(params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, UseShellExecute = false })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    /// <summary>Waits for a window with this title and presses at a point of it (window pixels).</summary>
    public static Task PressWhenShown(string title, int x, int y) => DragWhenShown(title, new Vector2(x, y));

    /// <summary>Waits for a window with this title, presses at the first point, moves through the others and lets go.</summary>
    public static async Task DragWhenShown(string title, params Vector2[] path)
    {
        var window = await WindowNamed(title);
        using var input = await TakeInput();
        Run("windowraise", window);
        Run("windowfocus", "--sync", window);
        MoveTo(window, path[0]);
        await Task.Delay(50);
        Run("mousedown", "1");
        await Task.Delay(100);
        foreach (var point in path.Skip(1))
        {
            MoveTo(window, point);
            await Task.Delay(30);
        }

        Run("mouseup", "1");
    }

    /// <summary>Gives the window the keyboard and holds a key (an X key name such as "r").</summary>
    public static async Task KeyWhenShown(string title, string key)
    {
        var window = await WindowNamed(title);
        using var input = await TakeInput();
        Run("windowraise", window);
        Run("windowfocus", "--sync", window);
        Run("keydown", key);
        await Task.Delay(100);
        Run("keyup", key);
    }

    private static void MoveTo(string window, Vector2 point) => Run("mousemove", "--window", window, Text((int)point.X), Text((int)point.Y));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static async Task<string> WindowNamed(string title)
    {
        var window = string.Empty;
        for (var tries = 0; tries < 100 && window.Length == 0; tries++)
        {
            await Task.Delay(50);
            window = Run("search", "--name", title).Split('\n')[0];
        }

        await Task.Delay(300);
        return window;
    }

    /// <summary>
    /// The display's input lock: an exclusive lock file per display, which the runtime backs with an OS lock across
    /// processes. A test that opens a short-lived window of its own holds it too, so that window never pops up over a
    /// press in progress.
    /// </summary>
    public static async Task<FileStream> TakeInput()
    {
        var display = (Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty).Replace(':', '_');
        var path = Path.Combine(Path.GetTempPath(), $"inkshield-input{display}.lock");
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException)
            {
                await Task.Delay(20);
            }
        }
    }
}
