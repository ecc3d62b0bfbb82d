namespace InkShield.Platform.Tests.Window;

/// <summary>A test that opens a real window: skipped where there is no X display (run it under xvfb-run).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No DISPLAY is set: run under xvfb-run -a -s \"-screen 0 1280x1400x24\" to open the window.";
        }
    }
}
