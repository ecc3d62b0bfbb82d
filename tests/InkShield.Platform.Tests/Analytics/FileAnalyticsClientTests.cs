/*
 * Checks that analytics events reach a file as JSON lines with the exact text, order and time
 * stamps expected, and that a recording client keeps events in memory. The file tests build a
 * client over a path in the temporary folder and a clock moved by hand, send events, then read the
 * file back as text. xUnit makes a new instance of the class for each test case, so the folder,
 * log capture and clock start fresh, and Dispose releases the first two afterwards.
 */
using InkShield.Platform.Analytics;
using InkShield.Platform.Storage;
using InkShield.Platform.Tests.Storage;

namespace InkShield.Platform.Tests.Analytics;

[Collection(ProcessLog.Name)]
public sealed class FileAnalyticsClientTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();
    /// <summary>
    /// The 123 milliseconds show that a stamp keeps three decimals, and the zero offset matches the
    /// Z that ends it.
    /// </summary>
    private readonly FixedClock clock = new(new DateTimeOffset(2026, 12, 23, 9, 35, 21, 123, TimeSpan.Zero));

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    public static TheoryData<Action<IAnalyticsClient>, string> Events => new()
    {
        { c => c.CustomEvent("Gameopened"), """{"kind":"custom","time":"2026-12-23T09:35:21.123Z","values":["Gameopened"]}""" },
        {
            c => c.CustomEvent("dailyEvent", 0, new Dictionary<string, int> { ["number"] = 3, ["stars"] = 2 }, false),
            """{"kind":"customFields","time":"2026-12-23T09:35:21.123Z","values":["dailyEvent",0,{"number":3,"stars":2},false]}"""
        },
        { c => c.ProgressEvent(ProgressStatus.Start, "Levels", "4", null), """{"kind":"progress","time":"2026-12-23T09:35:21.123Z","values":["Start","Levels","4",null]}""" },
        { c => c.ProgressEvent(ProgressStatus.Complete, "Levels", "4", 3), """{"kind":"progress","time":"2026-12-23T09:35:21.123Z","values":["Complete","Levels","4",3]}""" },
        { c => c.ResourceEvent(ResourceFlow.Sink, "coins", 400.5f, "skin", "shop"), """{"kind":"resource","time":"2026-12-23T09:35:21.123Z","values":["Sink","coins",400.5,"skin","shop"]}""" },
        { c => c.AdEvent(AdAction.Show, AdType.RewardedVideo, "web", "x2"), """{"kind":"ad","time":"2026-12-23T09:35:21.123Z","values":["Show","RewardedVideo","web","x2"]}""" },
        { c => c.PurchaseEvent("RUB", 99, "pack", "coins \"big\"", "shop"), """{"kind":"purchase","time":"2026-12-23T09:35:21.123Z","values":["RUB",99,"pack","coins \u0022big\u0022","shop"]}""" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void EachEventIsOneJsonLineWithItsKindTimeAndValues(Action<IAnalyticsClient> send, string line)
    {
        var client = new FileAnalyticsClient(folder.File("analytics.jsonl"), clock);

        send(client);

        // Comparing the full text also proves that the line ends in a bare line feed and that
        // nothing else was written.
        Assert.Equal(line + "\n", File.ReadAllText(client.FilePath));
    }

    [Fact]
    public void LinesAreAppendedInOrderAcrossClientsAndInitialisingWritesNothing()
    {
        var path = folder.File("analytics.jsonl");
        var first = new FileAnalyticsClient(path, clock);
        first.Initialize();
        first.Initialize();
        first.CustomEvent("one");
        clock.Now = clock.Now.AddSeconds(1);
        // The second client takes the same path while the first has not been closed, so it must
        // append to the file rather than replace it.
        new FileAnalyticsClient(path, clock).CustomEvent("two");

        Assert.Equal(2, first.Initializations);
        Assert.Equal(
            [
                """{"kind":"custom","time":"2026-12-23T09:35:21.123Z","values":["one"]}""",
                """{"kind":"custom","time":"2026-12-23T09:35:22.123Z","values":["two"]}""",
            ],
            File.ReadAllLines(path));
    }

    /// <summary>A held line waits for the release and keeps the time it was sent; after the release every line is written at once.</summary>
    [Fact]
    public void HeldLinesAreWrittenAtTheReleaseInOrderWithTheTimesTheyWereSent()
    {
        var path = folder.File("analytics.jsonl");
        var client = new FileAnalyticsClient(path, clock);
        client.HoldWrites();
        client.CustomEvent("one");
        clock.Now = clock.Now.AddSeconds(1);
        client.CustomEvent("two");
        Assert.False(File.Exists(path), "a held line reached the disk");

        // The release comes at second 23 while the held lines carry 21 and 22, so a stamp taken at
        // writing time would fail here. The second release finds nothing waiting and must not
        // write the lines again.
        clock.Now = clock.Now.AddSeconds(1);
        client.ReleaseWrites();
        client.CustomEvent("three");
        client.ReleaseWrites();

        Assert.Equal(
            [
                """{"kind":"custom","time":"2026-12-23T09:35:21.123Z","values":["one"]}""",
                """{"kind":"custom","time":"2026-12-23T09:35:22.123Z","values":["two"]}""",
                """{"kind":"custom","time":"2026-12-23T09:35:23.123Z","values":["three"]}""",
            ],
            File.ReadAllLines(path));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsReportedOnceAndNeverThrows()
    {
        // A plain file sits where the parent folder would be, so the path can be neither created
        // nor opened. Two events are sent, and Assert.Single shows that they give one warning
        // between them.
        File.WriteAllText(folder.File("blocker"), "a file where the folder should be");
        var client = new FileAnalyticsClient(Path.Combine(folder.File("blocker"), "analytics.jsonl"), clock);

        client.CustomEvent("one");
        client.ProgressEvent(ProgressStatus.Fail, "Levels", "2", 0);

        Assert.StartsWith($"Analytics file \"{client.FilePath}\" cannot be written (", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void TheDefaultFileLivesBesideTheSave()
    {
        Assert.Equal(Path.Combine(Path.GetDirectoryName(FilePreferenceStore.DefaultPath)!, "analytics.jsonl"), FileAnalyticsClient.DefaultPath);
    }

    [Fact]
    public void TheRecordingClientKeepsTheSameEventsInMemory()
    {
        var client = new RecordingAnalyticsClient();

        client.Initialize();
        client.ProgressEvent(ProgressStatus.Start, "Levels", "1", null);
        client.CustomEvent("Gameopened", 0, new Dictionary<string, int> { ["start"] = 1 }, false);

        Assert.Equal(1, client.Initializations);
        // The text form differs from the file's JSON: the same 0 prints as 0.0 and the boolean as
        // False.
        Assert.Equal(["progress(Start, Levels, 1, null)", "customFields(Gameopened, 0.0, {start:1}, False)"], client.Events.Select(e => e.ToString()));
    }
}
