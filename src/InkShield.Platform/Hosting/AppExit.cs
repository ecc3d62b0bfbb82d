namespace InkShield.Platform.Hosting;

/// <summary>
/// The desktop program's way out, a service of the window host: asking for it closes the window at the end of the
/// frame, as the window's close button does. Hosts without a window have none.
/// </summary>
public sealed class AppExit
{
    public bool Requested { get; private set; }

    public void Request() => Requested = true;
}
