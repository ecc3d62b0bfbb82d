using System.Diagnostics;

namespace InkShield.Platform.Tests.Window;

/// <summary>Drives the test window's mouse. Presses are held a little: a bare click falls inside one frame and is missed.</summary>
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
    public static async Task PressWhenShown(string title, int x, int y)
    {
        var window = await WindowNamed(title);

        // Other test runs may open windows on the same display; the press must land on this one.
        Run("windowraise", window);
        Run("mousemove", "--window", window, x.ToString(), y.ToString());
        Run("mousedown", "1");
        await Task.Delay(100);
        Run("mouseup", "1");
    }

    /// <summary>Gives the window the keyboard and holds a key (an X key name such as "r").</summary>
    public static async Task KeyWhenShown(string title, string key)
    {
        var window = await WindowNamed(title);
        Run("windowfocus", "--sync", window);
        Run("keydown", key);
        await Task.Delay(100);
        Run("keyup", key);
    }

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
}
