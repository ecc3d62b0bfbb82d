using System.Runtime.InteropServices;

namespace InkShield.Platform.Raylib;

/// <summary>
/// Whether a Linux machine has a display to open a window on. Raylib cannot be asked: when its window library
/// finds no display it crashes the process inside the call that opens the window.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Why no window can be opened, or null when one can (or when this platform always has a display).</summary>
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

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return "the X11 library (libX11.so.6) is not installed";
        }

        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
        {
            return $"the display {name} cannot be opened";
        }

        ((delegate* unmanaged<nint, int>)close)(display);
        return null;
    }
}
