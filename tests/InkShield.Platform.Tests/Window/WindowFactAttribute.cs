namespace InkShield.Platform.Tests.Window;

/// <summary>
/// A test that opens a real window: skipped where there is no X display (run it under xvfb-run), and, when it
/// drives the pointer, where xdotool is missing. With <c>INKSHIELD_WINDOW_TESTS=required</c> (CI) nothing is skipped:
/// a window test that cannot run fails, and says why.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private string? skip;

    /// <summary>The test moves and presses the mouse with xdotool.</summary>
    public bool NeedsXdotool { get; set; }

    /// <summary>The test reads the window's properties with xprop.</summary>
    public bool NeedsXprop { get; set; }

    public override string? Skip
    {
        get => skip ?? (Required ? null : Reason());
        set => skip = value;
    }

    private static bool Required => Environment.GetEnvironmentVariable("INKSHIELD_WINDOW_TESTS") == "required";

    private string? Reason()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "No DISPLAY is set: run under xvfb-run -a -s \"-screen 0 1280x1400x24\" to open the window.";
        }

        if (NeedsXdotool && !Installed("xdotool"))
        {
            return "xdotool is not installed: it drives the window's mouse.";
        }

        return NeedsXprop && !Installed("xprop") ? "xprop is not installed (Debian: x11-utils): it reads the window's icon." : null;
    }

    private static bool Installed(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        return path.Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));
    }
}
