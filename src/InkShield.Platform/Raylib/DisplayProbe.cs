using System.Globalization;

namespace InkShield.Platform.Raylib;

/// <summary>
/// Whether a Linux machine has a display to open a window on. Raylib cannot be asked: when its window library
/// finds no display it crashes the process inside the call that opens the window. The probe itself opens no
/// connection to the display: a local X display is its socket, a remote one is taken on trust.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>Why no window can be opened, or null when one may be (or when this platform always has a display).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return null;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set)";
        }

        return LocalSocket(name) is { } socket && !File.Exists(socket) ? $"the display {name} cannot be opened (there is no {socket})" : null;
    }

    /// <summary>The socket of a display on this machine (":1", ":1.0", "unix:1"), or null for another machine's.</summary>
    private static string? LocalSocket(string display)
    {
        var colon = display.LastIndexOf(':');
        var host = colon >= 0 ? display[..colon] : display;
        if (colon < 0 || host is not ("" or "unix"))
        {
            return null;
        }

        var number = display[(colon + 1)..].Split('.')[0];
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _) ? $"/tmp/.X11-unix/X{number}" : null;
    }
}
