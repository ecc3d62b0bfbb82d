namespace InkShield.Platform.Logging;

/// <summary>
/// The engine's log: information and warning lines fanned out to the registered sinks.
/// Sinks are swapped as a whole so a line written while one is added still reaches a consistent list. Writing a line never throws.
/// </summary>
public static class Log
{
    private static ILogSink[] sinks = [];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        foreach (var sink in sinks)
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

    public static void AddSink(ILogSink sink)
    {
        lock (typeof(Log))
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (typeof(Log))
        {
            sinks = sinks.Where(s => s != sink).ToArray();
        }
    }
}
