/*
 * Puts broken, oversized, linked or oddly named files into a temporary save folder and checks how
 * PackShelf.Read lists them. Each test fills a pack through PackFolder, reads the shelf, and then
 * looks at a level's RefusalText or at the pack's Note. A bad file spoils its own entry alone,
 * while a bad folder name or a linked folder leaves the pack with no levels. xUnit builds a new
 * instance for each case, so each starts with an empty packs folder that Dispose deletes.
 */
using System.Text;
using InkShield.PlayerLevels;

namespace InkShield.Tests.PlayerLevels;

/// <summary>Hostile or broken files in a pack: each is listed as refused with its reason, and the list still reads.</summary>
public sealed class PackRefusalTests : IDisposable
{
    /// <summary>
    /// The Replace calls in HostileFiles match this text to the space, so reformatting it would
    /// turn them into no-ops and leave a valid level under a hostile name. The dog's x is the one
    /// value they hit, because the hive's x goes on as 0.5 instead of ending in a comma.
    /// </summary>
    private const string Good = """
        { "dogs": [{ "x": 0, "y": -7.7 }], "hives": [{ "x": 0.5, "y": 6.5 }], "solution": [[-2, -8], [0, -6], [2, -8]] }
        """;

    private readonly PackFolder packs = new();

    public void Dispose() => packs.Dispose();

    /// <summary>
    /// Each row holds a file name, its text and a fragment the refusal must contain. The sizes sit
    /// well past their limits: 300,000 walls against 400 objects, 6,002 solution points against
    /// 5,000 entries, and 2 &lt;&lt; 20 spaces (2 MiB) against 1 MiB. 1e39 is valid JSON but
    /// exceeds the largest float, about 3.4e38.
    /// </summary>
    public static TheoryData<string, string, string> HostileFiles => new()
    {
        { "not JSON", "{ \"dogs\": [", "dogs[0]" },
        { "not an object", "[1, 2, 3]", "(root)" },
        { "NaN", Good.Replace("\"x\": 0,", "\"x\": NaN,"), "dogs" },
        { "Infinity as text", Good.Replace("\"x\": 0,", "\"x\": \"Infinity\","), "dogs[0].x" },
        { "beyond a float", Good.Replace("\"x\": 0,", "\"x\": 1e39,"), "dogs[0].x" },
        { "a flood of walls", Good.Replace("\"dogs\"", "\"walls\": [" + string.Join(",", Enumerable.Repeat("{}", 300_000)) + "], \"dogs\""), "more than the 400 objects" },
        { "a long solution", Good.Replace("[[-2, -8],", "[" + string.Concat(Enumerable.Repeat("[0,0],", 6000))), "more than the 5000 entries" },
        { "an unknown kind", Good.Replace("\"hives\"", "\"hazards\": [{ \"kind\": \"Acid\", \"x\": 0, \"y\": 0, \"w\": 1, \"h\": 1 }], \"hives\""), "'Acid' is not one of" },
        { "an unknown list", Good.Replace("\"hives\"", "\"lasers\": [], \"hives\""), "lasers" },
        { "deep nesting", "{ \"dogs\": " + new string('[', 5000) + new string(']', 5000) + " }", "dogs[0]" },
        { "a huge file", Good + new string(' ', 2 << 20), "larger than the 1 MiB" },
        { "no dog", "{ \"solution\": [[0, 0], [1, 1]] }", "a level needs at least one dog" },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void AHostileFileIsRefusedWithItsReason(string name, string text, string reason)
    {
        packs.Write("Hostile", name + ".json", text);
        // A sound neighbour shows that one refusal does not stop the rest of the pack from being
        // read.
        packs.Write("Hostile", "fine.json", Good);

        var pack = Assert.Single(packs.Shelf.Read());

        var refused = pack.Levels.Single(l => l.Name == name);
        Assert.False(refused.Playable);
        Assert.StartsWith("cannot be played: ", refused.RefusalText);
        Assert.Contains(reason, refused.RefusalText);
        Assert.True(pack.Levels.Single(l => l.Name == "fine").Playable);
    }

    [Fact]
    public void ANamedPipeIsRefusedWithoutWaitingForAWriter()
    {
        // Opening a named pipe for reading blocks until something opens it for writing, so a
        // reader that skipped the file type check would hang here.
        packs.MakePipe(Path.Combine(packs.Pack("Pipes"), "pipe.json"));

        Assert.Equal("cannot be played: not a regular file", packs.Level("Pipes", "pipe").RefusalText);
    }

    [Fact]
    public void ALinkOutOfThePackIsRefusedAndTheFileItLeadsToIsLeftAlone()
    {
        var save = Path.Combine(packs.SaveFolder, "prefs.json");
        File.WriteAllText(save, Good);
        File.CreateSymbolicLink(Path.Combine(packs.Pack("Links"), "save.json"), save);
        // A relative target is resolved from the folder holding the link, so this climbs out of
        // Links and the packs folder to the same prefs.json.
        File.CreateSymbolicLink(Path.Combine(packs.Pack("Links"), "up.json"), "../../prefs.json");
        // This link stays inside its pack and is playable, so it is the target that decides and
        // not the link itself.
        File.CreateSymbolicLink(Path.Combine(packs.Pack("Links"), "twin.json"), packs.Write("Links", "level.json", Good));

        Assert.Equal("cannot be played: it is a link to a file outside its pack", packs.Level("Links", "save").RefusalText);
        Assert.Equal("cannot be played: it is a link to a file outside its pack", packs.Level("Links", "up").RefusalText);
        Assert.True(packs.Level("Links", "twin").Playable);
        Assert.Equal(Good, File.ReadAllText(save));
    }

    [Fact]
    public void APackFolderThatIsALinkIsRefused()
    {
        // This folder lies outside the save folder, so PackFolder.Dispose does not remove it and
        // the finally block has to.
        var elsewhere = Directory.CreateTempSubdirectory("inkshield-elsewhere-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(elsewhere, "level.json"), Good);
            Directory.CreateSymbolicLink(Path.Combine(packs.Shelf.Folder, "Linked"), elsewhere);

            var pack = Assert.Single(packs.Shelf.Read());

            Assert.Empty(pack.Levels);
            Assert.StartsWith("cannot be played: the folder is a link", pack.Note);
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    /// <summary>
    /// The extension is taken off before the name is judged: "..json" leaves ".", which breaks the
    /// rule about dots.
    /// </summary>
    [Theory]
    [InlineData("..json", "starts or ends with a space or a dot")]
    [InlineData(" padded.json", "starts or ends with a space or a dot")]
    [InlineData("line\nbreak.json", "U+000A")]
    [InlineData("semi;colon.json", "';'")]
    [InlineData("back\\slash.json", "'\\'")]
    [InlineData("dollar$HOME.json", "'$'")]
    public void AFileNameWithTricksIsRefusedAndShownPrintably(string file, string reason)
    {
        packs.Write("Names", file, Good);

        var level = Assert.Single(Assert.Single(packs.Shelf.Read()).Levels);

        Assert.Contains(reason, level.RefusalText);
        Assert.DoesNotContain(level.Name, c => char.IsControl(c));
    }

    [Fact]
    public void APackNameWithTricksIsRefused()
    {
        packs.Write("Tab\tbed", "level.json", Good);

        var pack = Assert.Single(packs.Shelf.Read());

        Assert.Equal("Tab?bed", pack.Name);
        Assert.Contains("U+0009", pack.Note);
        Assert.Empty(pack.Levels);
    }

    [Fact]
    public void AFileThatIsNotUtf8IsRefused()
    {
        // Latin-1 writes é as the single byte E9. In UTF-8 that byte opens a three-byte sequence,
        // but a quote follows it, so decoding fails.
        File.WriteAllBytes(Path.Combine(packs.Pack("Bytes"), "latin.json"), [.. Encoding.Latin1.GetBytes("{ \"idea\": \"caf\u00e9\" }")]);

        Assert.StartsWith("cannot be played: ", packs.Level("Bytes", "latin").RefusalText);
    }

    [Fact]
    public void APackFloodedWithFilesIsReadOnlyUpToItsCap()
    {
        var folder = packs.Pack("Flood");
        for (var i = 0; i < PackShelf.MaxLevelsPerPack + 5; i++)
        {
            File.WriteAllText(Path.Combine(folder, $"level {i:000}.json"), Good);
        }

        var pack = Assert.Single(packs.Shelf.Read());

        Assert.Equal(PackShelf.MaxLevelsPerPack, pack.Levels.Count);
        // The cap is spelled out in this text, so changing MaxLevelsPerPack means changing it here
        // too.
        Assert.Contains("only the first 200 levels", pack.Note);
    }

    [Fact]
    public void NoPacksFolderIsAnEmptyList()
    {
        Directory.Delete(packs.Shelf.Folder);

        Assert.Empty(packs.Shelf.Read());
    }

    [Fact]
    public void ProofMarksAndOtherFilesAreNotLevels()
    {
        packs.Write("Mixed", "level.json", Good);
        // This name also ends in .json, so a check of the extension alone would list it as a
        // level.
        packs.Write("Mixed", "level.proof.json", "{}");
        packs.Write("Mixed", "notes.txt", "hello");

        Assert.Equal(["level"], Assert.Single(packs.Shelf.Read()).Levels.Select(l => l.Name));
    }
}
