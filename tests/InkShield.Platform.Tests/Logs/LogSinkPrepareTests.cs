using InkShield.Platform.Logging;
using InkShield.Platform.Tests.Storage;

namespace InkShield.Platform.Tests.Logs;

/// <summary>A host readies the process's sinks on another thread before their first line: that writes nothing.</summary>
public sealed class LogSinkPrepareTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task PreparedSinksHaveWrittenNothingAndThenWriteTheirLinesAsBefore()
    {
        var path = folder.File("InkShield.log");
        var sinks = new LogSinks();
        var lines = new List<string>();
        using var file = new FileLogSink(path);
        sinks.Add(file);
        sinks.Add(new ListSink(lines));

        await Task.Run(sinks.Prepare);

        Assert.Equal(0, new FileInfo(path).Length);
        Assert.Empty(lines);

        sinks.Write(LogLevel.Warning, "Enter 1");

        Assert.Equal(["Enter 1"], lines);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} Warning Enter 1$", File.ReadAllLines(path).Single());
    }

    /// <summary>A sink that keeps nothing to prepare: the interface's own preparation does nothing.</summary>
    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(LogLevel level, string message) => lines.Add(message);
    }
}
