using InkShield.Platform.Logging;
using InkShield.Platform.Storage;

namespace InkShield.Platform.Analytics;

/// <summary>
/// The shipped client: appends each event as one JSON line to a local file beside the save. Nothing leaves the machine.
/// A file that cannot be written is reported once; the game goes on and later events are tried again.
/// </summary>
public sealed class FileAnalyticsClient(string? path = null, TimeProvider? clock = null) : AnalyticsClientBase
{
    private readonly TimeProvider clock = clock ?? TimeProvider.System;
    private bool failureReported;

    // The events sent while writes are held, with the time each was sent.
    private List<(AnalyticsEvent Event, DateTimeOffset Time)>? held;

    public static string DefaultPath => Path.Combine(StorageFolder.Default, "analytics.jsonl");

    public string FilePath { get; } = path ?? DefaultPath;

    /// <summary>
    /// Until <see cref="ReleaseWrites"/>, an event is kept with the time it was sent: a window host holds the lines sent
    /// while its first frame is made (the launch's own), so the frame shows without the JSON writer's first use, which
    /// costs some milliseconds and slows the window opening beside it when made ready there.
    /// </summary>
    public void HoldWrites() => held ??= [];

    /// <summary>Ends a <see cref="HoldWrites"/>, writing the kept lines now, in the order they were sent.</summary>
    public void ReleaseWrites()
    {
        if (held is not { } kept)
        {
            return;
        }

        held = null;
        foreach (var (analyticsEvent, time) in kept)
        {
            Write(AnalyticsLine.Format(analyticsEvent, time));
        }
    }

    protected override void Send(AnalyticsEvent analyticsEvent)
    {
        var time = clock.GetUtcNow();
        if (held is not null)
        {
            held.Add((analyticsEvent, time));
            return;
        }

        Write(AnalyticsLine.Format(analyticsEvent, time));
    }

    private void Write(byte[] line)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failureReported)
            {
                failureReported = true;
                Log.Warning($"Analytics file \"{FilePath}\" cannot be written ({e.Message})");
            }
        }
    }
}
