using System.Collections.Concurrent;
using InkShield.Platform.Logging;

namespace InkShield.Platform.Tests.Storage;

/// <summary>Collects the log's warning lines while it lives; safe when several threads write.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly ConcurrentQueue<string> warnings = new();

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<string> Warnings => [.. warnings];

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            warnings.Enqueue(message);
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
