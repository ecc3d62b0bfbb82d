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

    public static string DefaultPath => Path.Combine(StorageFolder.Default, "analytics.jsonl");

    public string FilePath { get; } = path ?? DefaultPath;

    /// <summary>
    /// Formats a line like the launch's own event without writing it: the JSON writer's and the time format's first
    /// use cost some milliseconds, which a host spends on another thread so the launch's first event need not.
    /// </summary>
    public void PrepareWriting() =>
        AnalyticsLine.Format(new("customFields", ["prepare", 0f, new Dictionary<string, int> { ["start"] = 1 }, false]), clock.GetUtcNow());

    protected override void Send(AnalyticsEvent analyticsEvent)
    {
        var line = AnalyticsLine.Format(analyticsEvent, clock.GetUtcNow());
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
