namespace InkShield.Platform.Hosting;

/// <summary>The window could not be opened: there is no display to open it on, or no graphics driver for it.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
