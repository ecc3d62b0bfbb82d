/*
 * Checks the preference store against real files in a temporary folder: when it writes, what it
 * reads back and how it recovers from damaged files. Values live in memory until Save, so the
 * tests open a second store on the same path to see what reached the disk. A save over an existing
 * file keeps the old one as the backup, and several tests use the backup's presence or content as
 * evidence of how many saves were written. LogCapture collects the warnings that tell how a load
 * or save went wrong.
 */
using System.Text;
using InkShield.Platform.Storage;

namespace InkShield.Platform.Tests.Storage;

/// <summary>
/// xUnit does not run tests of one collection at the same time, so tests sharing it do not log into
/// each other's captures.
/// </summary>
[Collection(ProcessLog.Name)]
public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// Only names the path; no file exists there until a test writes one or a store saves.
    /// </summary>
    private string PrefsPath => folder.File("prefs.json");

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AHeldSaveWritesNothingUntilReleasedThenWritesTheLatestValuesOnce()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.HoldSaves();
        store.SetInt("starts", 1);
        store.Save();
        store.SetInt("starts", 2);
        store.Save();

        Assert.False(File.Exists(PrefsPath), "a held save reached the disk");

        store.ReleaseSaves();

        // Read through a new store, since the first would answer from memory.
        Assert.Equal(2, new FilePreferenceStore(PrefsPath).GetInt("starts"));
        // A backup appears only when a save replaces an existing file, so its absence proves a
        // single write.
        Assert.False(File.Exists(store.BackupPath), "the held saves were written more than once");

        // The first release used up the pending save, so a second one has nothing to write.
        store.ReleaseSaves();
        Assert.False(File.Exists(store.BackupPath), "a release with no save asked for wrote the store again");
    }

    [Fact]
    public void AfterTheReleaseEverySaveIsWrittenAtOnce()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.HoldSaves();
        store.ReleaseSaves();
        // Holding and releasing without a Save between them must not create a file.
        Assert.False(File.Exists(PrefsPath), "a release with no save asked for wrote the store");

        store.SetInt("coins", 5);
        store.Save();

        Assert.Equal(5, new FilePreferenceStore(PrefsPath).GetInt("coins"));
    }

    [Theory]
    [InlineData("coins", "plain")]
    [InlineData("key \"with\" quotes", "text \"with\" quotes and \\ back slash")]
    [InlineData("ключ", "Пёс 🐝 和 ü\n\t line")]
    [InlineData("", "")]
    public void SavedIntsAndTextsReadBackInANewStore(string key, string text)
    {
        var store = new FilePreferenceStore(PrefsPath);
        // The number and the text share one key, and both must survive: the two types are kept in
        // separate sections.
        store.SetInt(key, int.MinValue);
        store.SetString(key, text);
        store.SetInt("max", int.MaxValue);
        store.Save();

        var reloaded = new FilePreferenceStore(PrefsPath);

        Assert.Equal(int.MinValue, reloaded.GetInt(key));
        Assert.Equal(text, reloaded.GetString(key));
        Assert.Equal(int.MaxValue, reloaded.GetInt("max"));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void AbsentKeysReadZeroAndTheEmptyTextWithoutAFile()
    {
        var store = new FilePreferenceStore(PrefsPath);
        // Set but never saved, so the key exists in memory while no file appears.
        store.SetString("name", "Rex");

        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(string.Empty, store.GetString("missing"));
        Assert.False(store.HasKey("missing"));
        Assert.True(store.HasKey("name"));
        Assert.False(File.Exists(PrefsPath));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void WritesChangeMemoryAtOnceAndTheDiskOnlyOnSave()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("coins", 5);
        store.Save();
        store.SetInt("coins", 9);

        Assert.Equal(9, store.GetInt("coins"));
        // The value 9 was set after the save, so the disk still holds 5.
        Assert.Equal(5, new FilePreferenceStore(PrefsPath).GetInt("coins"));
    }

    [Fact]
    public void EachSaveKeepsTheReplacedFileAsTheBackup()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2);
        store.Save();

        // The first save has nothing to replace; the second turns the file with 1 coin into the
        // backup and leaves no temporary file behind.
        Assert.Equal(["prefs.json", "prefs.json.bak"], folder.Names());
        Assert.Equal(1, new FilePreferenceStore(store.BackupPath).GetInt("coins"));
    }

    /// <summary>
    /// Covers text cut off inside a string, bytes that are no JSON, and an empty file. The last two
    /// rows are valid JSON but not an object, and must be treated as unreadable just the same.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":40},\"strings\":{\"skins\":\"{\\\"Ite") },
        { "garbage", [0xFF, 0xFE, 0x00, 0x13, 0x37, 0x80, 0x81] },
        { "empty", [] },
        { "top level array", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "top level text", Encoding.UTF8.GetBytes("\"coins\"") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileIsSetAsideReportedAndTheBackupIsUsed(string what, byte[] bytes)
    {
        // Two saves leave 40 in the file and 30 in the backup, so reading 30 after the damage
        // proves the backup was used.
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("coins", 30);
        store.Save();
        store.SetInt("coins", 40);
        store.Save();
        File.WriteAllBytes(PrefsPath, bytes);

        var reloaded = new FilePreferenceStore(PrefsPath);

        Assert.Equal(30, reloaded.GetInt("coins"));
        var aside = Assert.Single(folder.Names(), n => n.StartsWith("prefs.json.unreadable-", StringComparison.Ordinal));
        // The damaged file is moved aside byte for byte, so its content can still be examined.
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(aside)));
        // Loading from the backup does not write the main file again; that waits for the next
        // save.
        Assert.False(File.Exists(PrefsPath), what);
        // The order matters: first the unreadable file is reported with its new name, then the
        // switch to the backup. The reason in brackets is matched loosely because its wording
        // depends on the kind of damage.
        Assert.Collection(
            log.Warnings,
            w => Assert.Matches($"^Preferences file \"{Escape(PrefsPath)}\" is unreadable \\(.+\\); set aside as \"{Escape(folder.File(aside))}\"$", w),
            w => Assert.Equal($"Preferences read from the backup \"{reloaded.BackupPath}\"", w));
    }

    [Fact]
    public void WithBothFilesUnreadableTheGameStartsEmptyAndTheNextSaveWritesAGoodFile()
    {
        // With the backup damaged too, nothing is left to load: both files are set aside with a
        // warning each, and the store must still accept and save new values.
        File.WriteAllText(PrefsPath, "{\"ints\":");
        File.WriteAllText(PrefsPath + ".bak", "not json");

        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("coins", 7);
        store.Save();

        Assert.Equal(2, log.Warnings.Count(w => w.Contains("is unreadable", StringComparison.Ordinal)));
        Assert.Equal(2, folder.Names().Count(n => n.Contains(".unreadable-", StringComparison.Ordinal)));
        Assert.Equal(7, new FilePreferenceStore(PrefsPath).GetInt("coins"));
    }

    [Fact]
    public void WrongTypedEntriesAreSkippedWithAWarningAndTheRestIsKept()
    {
        // One bad entry of each kind among good ones: 1.5 is no integer, 3000000000 exceeds the
        // largest int, 2147483647, and the rest have the wrong type. The skins text is itself JSON
        // and must stay plain text.
        File.WriteAllText(
            PrefsPath,
            """{"ints":{"coins":12,"half":1.5,"big":3000000000,"word":"x","level":3},"strings":{"skins":"{\"Items\":[0]}","n":4,"list":[1]},"extra":1}""");

        var store = new FilePreferenceStore(PrefsPath);

        Assert.Equal(12, store.GetInt("coins"));
        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal("{\"Items\":[0]}", store.GetString("skins"));
        // Skipped entries count as absent, so they read as the default rather than as a
        // half-converted value.
        Assert.False(store.HasKey("half") || store.HasKey("big") || store.HasKey("word") || store.HasKey("n") || store.HasKey("list"));
        var file = $"Preferences file \"{PrefsPath}\": skipped";
        // Warnings follow the order of the entries in the file, each naming section and key.
        Assert.Equal(
            [
                $"{file} \"ints.half\" (a number, not a 32-bit integer)",
                $"{file} \"ints.big\" (a number, not a 32-bit integer)",
                $"{file} \"ints.word\" (a text, not a 32-bit integer)",
                $"{file} \"strings.n\" (a number, not a text)",
                $"{file} \"strings.list\" (an array, not a text)",
                $"{file} \"extra\" (not a known section)",
            ],
            log.Warnings);
        // A file with some bad entries is still readable, so it is neither set aside nor rewritten
        // on load.
        Assert.Equal(["prefs.json"], folder.Names());
    }

    [Fact]
    public void AFileEditedByHandWithAByteOrderMarkReads()
    {
        // The encoding puts the three bytes EF BB BF in front of the JSON, which the reader must
        // skip rather than take for garbage.
        File.WriteAllText(PrefsPath, "{ \"ints\": { \"coins\": 8 } }", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(8, new FilePreferenceStore(PrefsPath).GetInt("coins"));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void ASectionOfTheWrongTypeIsSkippedAndTheOtherKept()
    {
        File.WriteAllText(PrefsPath, """{"ints":[1,2],"strings":{"name":"Rex"}}""");

        var store = new FilePreferenceStore(PrefsPath);

        Assert.Equal("Rex", store.GetString("name"));
        // One warning covers the whole section; its elements are not reported one by one.
        Assert.Equal($"Preferences file \"{PrefsPath}\": skipped \"ints\" (an array, not an object)", Assert.Single(log.Warnings));
    }

    [Fact]
    public void AMissingFileWithABackupStartsFromTheBackup()
    {
        var store = new FilePreferenceStore(PrefsPath);
        store.SetInt("coins", 3);
        store.Save();
        // The second save makes the backup; after a single save, deleting the file would leave
        // nothing to load.
        store.Save();
        File.Delete(PrefsPath);

        Assert.Equal(3, new FilePreferenceStore(PrefsPath).GetInt("coins"));
        // A missing file is not called unreadable, so the switch to the backup is the only
        // warning.
        Assert.Equal($"Preferences read from the backup \"{store.BackupPath}\"", Assert.Single(log.Warnings));
    }

    [Fact]
    public void ASaveThatCannotWriteIsReportedAndDoesNotThrow()
    {
        // A plain file stands where the store needs a folder, so the save fails whatever rights
        // the user has.
        File.WriteAllText(folder.File("blocker"), "a file where the folder should be");
        var store = new FilePreferenceStore(Path.Combine(folder.File("blocker"), "prefs.json"));
        store.SetInt("coins", 1);

        store.Save();

        Assert.StartsWith($"Preferences file \"{store.FilePath}\" could not be saved (", Assert.Single(log.Warnings), StringComparison.Ordinal);
        // The failed save leaves the value in memory, so the running program keeps working with
        // it.
        Assert.Equal(1, store.GetInt("coins"));
    }

    [Fact]
    public void TheDefaultFileLivesInTheUsersDataFolder()
    {
        var expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "InkShield", "prefs.json");

        Assert.Equal(expected, FilePreferenceStore.DefaultPath);
    }

    /// <summary>
    /// Paths contain characters with a meaning in patterns, such as dots and back slashes, and must
    /// match literally.
    /// </summary>
    private static string Escape(string path) => System.Text.RegularExpressions.Regex.Escape(path);
}
