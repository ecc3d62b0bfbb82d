/*
 * Puts damaged, oversized or special files where FilePreferenceStore looks for its main file and
 * its .bak, then checks which one is loaded and what is logged. The tests on loading write both
 * files, build a store, read values back and search the captured warnings; some also save twice
 * and open both files again. Other tests cover links and a folder that cannot be written.
 * LogCapture listens to the process-wide log, so the class sits in a collection that does not run
 * in parallel with other tests.
 */
using System.Diagnostics;
using System.Text;
using InkShield.Platform.Storage;

namespace InkShield.Platform.Tests.Storage;

/// <summary>
/// Saves a hostile user or a failing machine leaves: text that is not Unicode, special files, huge files, a damaged but
/// readable file beside a whole backup, links under the names the store writes. Each loads the last good progress.
/// </summary>
[Collection(ProcessLog.Name)]
public sealed class HostileSaveTests : IDisposable
{
    /// <summary>
    /// The value of levels is itself JSON text, hence the escaped quotes. Its coins, starts and
    /// three items are the values that tell this save from the others.
    /// </summary>
    private const string Good = """{"ints":{"coins":1234,"starts":9},"strings":{"levels":"{\"Items\":[1,2,3]}"}}""";

    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    private string Main => folder.File("prefs.json");

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    public static TheoryData<string, byte[]> BadText => new()
    {
        { "lone high surrogate in a value", Utf8("""{"ints":{"coins":1234,"starts":9},"strings":{"levels":"\ud800"}}""") },
        { "lone low surrogate in a key", Utf8("""{"ints":{"coins":1234,"\udc00":9},"strings":{}}""") },
        { "lone surrogate in a section name", Utf8("""{"ints\ud800":{"coins":1}}""") },
        { "flipped bit in a key", Flip(Utf8(Good), "starts", 1, 0xF4) },
        { "invalid byte in a value", Flip(Utf8(Good), "Items", 0, 0xFF) },
    };

    [Theory]
    [MemberData(nameof(BadText))]
    public void TextThatIsNotUnicodeGivesWayToTheWholeBackup(string damage, byte[] main)
    {
        File.WriteAllBytes(Main, main);
        File.WriteAllText(Main + ".bak", Good);

        var store = new FilePreferenceStore(Main);

        Assert.True(1234 == store.GetInt("coins"), damage);
        Assert.Equal(9, store.GetInt("starts"));
        // Several of the damaged files hold 1234 coins themselves, so the number alone does not
        // prove that the damage was noticed; the warning does.
        Assert.NotEmpty(log.Warnings);
        AfterSavingTheBackupStillHoldsTheGoodSave(store);
    }

    [Theory]
    [MemberData(nameof(BadText))]
    public void TextThatIsNotUnicodeOnlyInTheBackupBesideAnUnreadableFileStartsAfresh(string damage, byte[] backup)
    {
        // The main file stops in the middle of an object, so neither file is whole.
        File.WriteAllText(Main, "{\"ints\":");
        File.WriteAllBytes(Main + ".bak", backup);

        var store = new FilePreferenceStore(Main);
        store.Save();

        // Both outcomes are accepted: 9 when the entry is taken from the backup, 0 when it is not.
        // What must hold is that loading and saving do not throw and that the unreadable file is
        // reported.
        Assert.True(store.GetInt("starts") is 0 or 9, damage);
        Assert.Contains(log.Warnings, w => w.Contains("unreadable", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reading /dev/zero never comes to an end, and a folder cannot be read as a file. The last
    /// entry is valid JSON with 2 &lt;&lt; 20 = 2,097,152 letters; its coins are 1, so loading it
    /// instead of the backup would show.
    /// </summary>
    public static TheoryData<string, Action<string>> SpecialFiles => new()
    {
        { "link to /dev/zero", path => File.CreateSymbolicLink(path, "/dev/zero") },
        { "named pipe", path => Run("mkfifo", path) },
        { "folder", path => Directory.CreateDirectory(path) },
        { "valid save holding a 2 MB text", path => File.WriteAllText(path, $"{{\"ints\":{{\"coins\":1}},\"strings\":{{\"x\":\"{new string('a', 2 << 20)}\"}}}}") },
    };

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public async Task SpecialAndHugeFilesAreRefusedAtOnceAndTheBackupLoads(string kind, Action<string> make)
    {
        make(Main);
        File.WriteAllText(Main + ".bak", Good);

        // A pipe would wait for a writer for ever: the store must be made without opening it.
        var loading = Task.Run(() => new FilePreferenceStore(Main));
        // Racing the load against a delay turns a hang into a failed assertion instead of a test
        // run that never ends.
        Assert.True(await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(60))) == loading, $"{kind}: loading did not finish");

        // Awaiting the finished task also rethrows whatever the constructor threw.
        Assert.Equal(1234, (await loading).GetInt("coins"));
        Assert.Contains(log.Warnings, w => w.Contains("read from the backup", StringComparison.Ordinal));
    }

    /// <summary>
    /// All four parse as JSON, so only their content can give them away.
    /// </summary>
    public static TheoryData<string, string> DamagedButReadable => new()
    {
        { "an empty object", "{}" },
        { "sections of the wrong type", """{"ints":[1,2],"strings":"lost"}""" },
        { "one entry of the wrong type", """{"ints":{"coins":"1234","starts":10},"strings":{"levels":"{\"Items\":[1]}"}}""" },
        { "a list the game cannot read", """{"ints":{"coins":5,"starts":10},"strings":{"levels":"garbage"}}""" },
    };

    [Theory]
    [MemberData(nameof(DamagedButReadable))]
    public void ADamagedFileBesideAWholeBackupGivesWayToIt(string damage, string main)
    {
        File.WriteAllText(Main, main);
        File.WriteAllText(Main + ".bak", Good);

        // The check returns a reason to refuse a value, or null to accept it. Here it refuses
        // "garbage" under levels but accepts {"Items":[1]}, so that row has to be rejected for its
        // coins, which are text and not a number.
        var store = new FilePreferenceStore(Main, static (key, value) => key == "levels" && !value.StartsWith('{') ? "not a list" : null);

        Assert.True(1234 == store.GetInt("coins"), damage);
        // One damaged file has a readable list of just [1]; getting all three items shows that the
        // backup is used as a whole and not merged entry by entry.
        Assert.Equal("""{"Items":[1,2,3]}""", store.GetString("levels"));
        Assert.Contains(log.Warnings, w => w.Contains("set aside as", StringComparison.Ordinal));
        AfterSavingTheBackupStillHoldsTheGoodSave(store);
    }

    [Fact]
    public void AWholeFileIsReadEvenWhenItsBackupIsDamaged()
    {
        File.WriteAllText(Main, Good);
        File.WriteAllText(Main + ".bak", "{}");

        Assert.Equal(1234, new FilePreferenceStore(Main).GetInt("coins"));
        // While the main file is whole, a damaged backup is not worth a warning.
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Each run plants one link, at the store's temporary name or at the log's, and then lets both
    /// the store and the sink write.
    /// </summary>
    [Theory]
    [InlineData("prefs.json.tmp")]
    [InlineData("InkShield.log")]
    public void ALinkUnderANameTheGameWritesIsReplacedNotFollowed(string name)
    {
        var victim = folder.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        File.CreateSymbolicLink(folder.File(name), victim);
        File.WriteAllText(Main, Good);

        var store = new FilePreferenceStore(Main);
        store.SetInt("coins", 99);
        store.Save();
        using (var sink = new Logging.FileLogSink(folder.File("InkShield.log")))
        {
            sink.Write(Logging.LogLevel.Info, "a line");
        }

        // A write that went through the link would have changed this text.
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(99, new FilePreferenceStore(Main).GetInt("coins"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenFailsTheSaveWithoutThrowingAndSaysSoOnce()
    {
        // A regular file stands where a directory is needed, so the path below it cannot be
        // created.
        File.WriteAllText(folder.File("blocked"), "a file where the save folder should be");
        var store = new FilePreferenceStore(Path.Combine(folder.File("blocked"), "prefs.json"));
        var said = new List<string>();
        store.SaveFailed += said.Add;

        store.SetInt("coins", 5);
        store.Save();
        store.Save();

        // Two failed saves raise the event once, for the first failure, but log a warning each
        // time.
        Assert.Single(said);
        Assert.Equal(2, log.Warnings.Count(w => w.Contains("could not be saved", StringComparison.Ordinal)));
    }

    private void AfterSavingTheBackupStillHoldsTheGoodSave(FilePreferenceStore store)
    {
        // Two saves give the store the chance to replace the backup as well as the main file. Both
        // are then opened as stores of their own, so a damaged main file that had been moved over
        // the good backup would show.
        store.Save();
        store.Save();
        Assert.Equal(1234, new FilePreferenceStore(Main + ".bak").GetInt("coins"));
        Assert.Equal(1234, new FilePreferenceStore(Main).GetInt("coins"));
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>The byte <paramref name="offset"/> into the first <paramref name="word"/> becomes <paramref name="value"/>: one damaged byte.</summary>
    private static byte[] Flip(byte[] bytes, string word, int offset, byte value)
    {
        // Works on a copy, leaving the caller's bytes alone. The index is counted in characters
        // and used for bytes, so the word must occur and the text before it must be ASCII. In
        // Good, "starts" begins at 23, so offset 1 changes byte 24, turning t (0x74) into 0xF4.
        var copy = bytes.ToArray();
        copy[Encoding.UTF8.GetString(bytes).IndexOf(word, StringComparison.Ordinal) + offset] = value;
        return copy;
    }

    private static void Run(string program, string argument)
    {
        using var process = Process.Start(program, [argument]);
        process.WaitForExit();
        // Stops the test here if the special file was not made, before a missing file can pass for
        // a refused one.
        Assert.Equal(0, process.ExitCode);
    }
}
