namespace InkShield.Platform.Logging;

/// <summary>Receives every line written through <see cref="Log"/>.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>
    /// Makes ready, on any thread, what the first line would otherwise make on the thread that writes it (a writer, the
    /// time zone); writes nothing. A window host calls it on its preparing thread while the window opens.
    /// </summary>
    void Prepare()
    {
    }
}
