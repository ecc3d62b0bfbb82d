namespace InkShield.Tests.Window;

/// <summary>
/// The tests that work a real window with xdotool: one display, one mouse and one window per process, so they take
/// turns; everything else runs beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowTests
{
    public const string Name = "Window";
}
