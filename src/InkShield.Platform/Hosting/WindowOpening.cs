namespace InkShield.Platform.Hosting;

/// <summary>
/// How a host gets its window: <see cref="Ready"/> readies what needs no window, on the host's set-up thread, while the
/// host's own thread goes on to <see cref="Open"/>, which calls its argument just before the window opens (the host's
/// claim is waited for there).
/// </summary>
internal sealed class WindowOpening(Action ready, Func<Action, IWindow> open)
{
    /// <summary>A window that needs nothing readied beside it.</summary>
    public WindowOpening(Func<IWindow> open)
        : this(() => { }, mayOpen =>
        {
            mayOpen();
            return open();
        })
    {
    }

    public void Ready() => ready();

    public IWindow Open(Action mayOpen) => open(mayOpen);
}
