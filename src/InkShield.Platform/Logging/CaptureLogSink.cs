namespace InkShield.Platform.Logging;

/// <summary>Keeps every line in memory so tests can assert on the exact log.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Entries => lines;

    public IEnumerable<string> Lines => lines.Select(l => l.Message);

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    public void Clear() => lines.Clear();

    public int Count(string message) => lines.Count(l => l.Message == message);
}
