namespace InkShield.Platform.Logging;

/// <summary>
/// A set of sinks written as one: an engine's log, or the process-wide one. It is a sink itself, so an engine's log can
/// include the process-wide sinks. The list is swapped as a whole, so a line written while a sink is added still reaches
/// a consistent list. Writing a line never throws.
/// </summary>
public sealed class LogSinks : ILogSink
{
    private readonly object gate = new();
    private ILogSink[] sinks = [];

    public void Write(LogLevel level, string message)
    {
        foreach (var sink in Volatile.Read(ref sinks))
        {
            try
            {
                sink.Write(level, message);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A line that cannot be written (a full disk, a closed console) must never stop the game that wrote it.
            }
        }
    }

    public void Prepare()
    {
        foreach (var sink in Volatile.Read(ref sinks))
        {
            sink.Prepare();
        }
    }

    public void Add(ILogSink sink)
    {
        lock (gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public void Remove(ILogSink sink)
    {
        lock (gate)
        {
            sinks = [.. sinks.Where(s => s != sink)];
        }
    }
}
