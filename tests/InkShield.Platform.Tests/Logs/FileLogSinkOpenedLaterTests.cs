using InkShield.Platform.Logging;
using InkShield.Platform.Tests.Storage;

namespace InkShield.Platform.Tests.Logs;

/// <summary>A session's log made once the copy knows the folder is its own: no line before that is lost, and a copy turned away leaves the file alone.</summary>
public sealed class FileLogSinkOpenedLaterTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task TheLinesBeforeOpeningComeFirstInTheFileThenTheLaterOnesFollow()
    {
        var path = folder.File("InkShield.log");
        File.WriteAllText(path, "the last session's line\n");
        using var sink = FileLogSink.OpenedLater(path);

        sink.Write(LogLevel.Warning, "before");
        sink.Write(LogLevel.Info, "also before");
        Assert.Equal("the last session's line\n", File.ReadAllText(path));

        await Task.Run(sink.Open);
        sink.Open();
        sink.Write(LogLevel.Error, "after");

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} Warning before$", lines[0]);
        Assert.EndsWith("Info    also before", lines[1]);
        Assert.EndsWith("Error   after", lines[2]);
    }

    [Fact]
    public void ASinkNeverOpenedLeavesTheFileUnderItsNameAsItWas()
    {
        var path = folder.File("InkShield.log");
        File.WriteAllText(path, "the running copy's line\n");

        using (var sink = FileLogSink.OpenedLater(path))
        {
            sink.Write(LogLevel.Error, "turned away");
        }

        Assert.Equal("the running copy's line\n", File.ReadAllText(path));
    }

    [Fact]
    public void TheKeptLinesStillStopAtTheSizeLimit()
    {
        var path = folder.File("InkShield.log");
        using var sink = FileLogSink.OpenedLater(path, maxBytes: 200);
        for (var i = 0; i < 20; i++)
        {
            sink.Write(LogLevel.Info, $"line {i}");
        }

        sink.Open();

        Assert.True(new FileInfo(path).Length <= 300, "the kept lines ran past the log's limit");
        Assert.Contains("The log is full (200 bytes)", File.ReadAllText(path));
    }
}
