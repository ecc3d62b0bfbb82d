using System.Collections.Concurrent;
using InkShield.Platform.Logging;

namespace InkShield.Platform.Tests.Storage;

/// <summary>Collects the process-wide log's warning and error lines (those written where no engine runs) while it lives; safe when several threads write.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly ConcurrentQueue<string> warnings = new();
    private readonly ConcurrentQueue<string> errors = new();

    public LogCapture() => Log.Process.Add(this);

    public IReadOnlyList<string> Warnings => [.. warnings];

    public IReadOnlyList<string> Errors => [.. errors];

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            warnings.Enqueue(message);
        }
        else if (level == LogLevel.Error)
        {
            errors.Enqueue(message);
        }
    }

    public void Dispose() => Log.Process.Remove(this);
}
