/*
 * Feeds the layout loader sizes at and past its limits, and level files that are not plain small
 * files. Layout expands a short notation into JSON and lays it over a sample that has every piece,
 * so a case spells out only the lists it changes. Most cases go straight to Parse; the special
 * files are written to a temporary folder and read through Load, on a separate task so that a hang
 * shows up as a failure.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using InkShield.Content.Layout;
using InkShield.Tests.Quality;

namespace InkShield.Tests.Content;

/// <summary>
/// Layouts past what a level may hold (every field legal on its own) are refused by the loader with the limit named,
/// before anything is built; the largest legal layout and the thinnest legal shapes load.
/// </summary>
public sealed class LayoutLimitTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("inkshield-layouts-").FullName;

    /// <summary>
    /// Deleting recursively removes the link to /dev/zero itself and leaves its target alone.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each row holds a description, the field to be blamed and the overrides. Totals are blamed on
    /// a list, not an entry: 2 × 40 + 11 = 91 bees is refused at hives though no hive is above 40.
    /// Neither fans nor ice reaches 401 alone, but 200 + 201 does, and ice is blamed. The belts
    /// lack w, h and speed, which would be refused at belts[0].w, so the count has to be checked
    /// before the entries.
    /// </summary>
    public static TheoryData<string, string, string> TooLarge => new()
    {
        { "11 hives", "hives", """{"hives": [REPEAT 11 {"x": 0, "y": 5, "count": 1}]}""" },
        { "41 bees in one hive", "hives[0].count", """{"hives": [{"x": 0, "y": 5, "count": 41}]}""" },
        { "124 bees in all", "hives", """{"hives": [REPEAT 4 {"x": 0, "y": 5, "count": 31}]}""" },
        { "91 bees in all, every hive within its own limit", "hives", """{"hives": [REPEAT 2 {"x": 0, "y": 5, "count": 40}, {"x": 1, "y": 5, "count": 11}]}""" },
        { "bee speed 5000", "hives[0].speed", """{"hives": [{"x": 0, "y": 5, "speed": 5000}]}""" },
        { "7 dogs", "dogs", """{"dogs": [REPEAT 7 {"x": 0, "y": -3}]}""" },
        { "401 walls", "walls", """{"walls": [REPEAT 401 {"x": 0, "y": 0}]}""" },
        { "200 fans and 201 ice", "ice", """{"fans": [REPEAT 200 {"x": 0, "y": 0}], "ice": [REPEAT 201 {"x": 0, "y": 0}]}""" },
        { "401 entries of a list the game does not know yet", "belts", """{"belts": [REPEAT 401 {"x": 0, "y": 0}]}""" },
        { "5001 solution points", "solution", """{"solution": [REPEAT 5001 [0, 0]]}""" },
        { "a wall 31 wide", "walls[0].w", """{"walls": [{"x": 0, "y": 0, "w": 31}]}""" },
        { "a file over 1 MiB", "(file)", """{"ink": 15 PAD}""" },
    };

    [Theory]
    [MemberData(nameof(TooLarge))]
    public void ALayoutPastALimitIsRefusedNamingIt(string what, string field, string overrides)
    {
        var json = Layout(overrides);

        var refused = Assert.Throws<LevelLayoutException>(() => LevelLayoutLoader.Parse("Huge.json", json));

        // Shows the description and the reason on failure, which a plain comparison of fields
        // would not.
        Assert.True(field == refused.Field, $"{what}: refused at {refused.Field}: {refused.Reason}");
        // The reason must contain a number, so that it states a size and not just that something
        // is too large.
        Assert.Matches("[0-9]", refused.Reason);
    }

    [Fact]
    public void TheLargestLegalLayoutAndTheThinnestShapesLoad()
    {
        var json = Layout("""
            {"hives": [REPEAT 2 {"x": 0, "y": 5, "count": 40, "speed": 1000}, {"x": 1, "y": 5, "count": 10, "speed": 1000}],
             "dogs": [REPEAT 6 {"x": 0, "y": -3}],
             "walls": [REPEAT 300 {"x": 0, "y": 0, "w": 0.05, "h": 0.05}],
             "ice": [REPEAT 80 {"x": 0, "y": 0, "w": 0.1, "h": 0.1}],
             "hazards": [REPEAT 5 {"kind": "Lava", "x": 0, "y": 0, "w": 0.1, "h": 30}],
             "solution": [REPEAT 5000 [0, 0]]}
            """);

        var layout = LevelLayoutLoader.Parse("Largest.json", json);

        // 2 × 40 + 10 = 90 bees must hit the limit exactly; if MaxBees changes, the counts above
        // have to change with it.
        Assert.Equal(LayoutLimits.MaxBees, layout.Hives.Sum(h => h.Count));
        Assert.Equal(5000, layout.Solution.Count);
    }

    public static TheoryData<string, string> SpecialFiles => new()
    {
        { "a link to /dev/zero", "zero" },
        { "a named pipe", "pipe" },
        { "a 50 MB file", "huge" },
    };

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public async Task ALevelFileThatIsNoSmallRegularFileIsRefusedAtOnce(string what, string kind)
    {
        var path = Path.Combine(folder, "Level_1.json");
        switch (kind)
        {
            case "zero":
                // Reading this never comes to an end, so the loader can't read first and measure
                // afterwards.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "pipe":
                // Opening a pipe for reading blocks until something opens it for writing, which
                // nothing here does. Needs the mkfifo command on the machine.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    await mkfifo.WaitForExitAsync();
                }

                break;
            default:
                // PAD adds as many spaces as the size cap has bytes, and turning each space into
                // 50 makes about 50 times the cap.
                await File.WriteAllTextAsync(path, Layout("{\"ink\": 15 PAD}").Replace(" ", new string(' ', 50), StringComparison.Ordinal));
                break;
        }

        var loading = Task.Run(() => Assert.Throws<LevelLayoutException>(() => LevelLayoutLoader.Load("Level_1", folder)));
        // WhenAny returns whichever ends first, so a stuck load fails after 60 seconds instead of
        // blocking the run.
        Assert.True(await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(60))) == loading, $"{what}: loading did not finish");
        Assert.Equal("(file)", (await loading).Field);
    }

    /// <summary>
    /// The every-piece sample with the lists of <paramref name="overrides"/> put in: "REPEAT n item" repeats an item n
    /// times, and "PAD" adds spaces past the file size cap.
    /// </summary>
    private static string Layout(string overrides)
    {
        // An item must be one flat object or array, as the pattern allows no nested brackets.
        // REPEAT 2 [0, 0] becomes [0, 0], [0, 0].
        var expanded = System.Text.RegularExpressions.Regex.Replace(
            overrides,
            @"REPEAT (\d+) (\{[^{}]*\}|\[[^\[\]]*\])",
            m => string.Join(", ", Enumerable.Repeat(m.Groups[2].Value, int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))));
        var pad = expanded.Contains("PAD", StringComparison.Ordinal);
        var layout = JsonNode.Parse(LevelSamples.EveryPiece)!.AsObject();
        var changes = JsonNode.Parse(expanded.Replace("PAD", string.Empty, StringComparison.Ordinal))!.AsObject();
        // A JSON node can have only one parent, so each value is removed before it goes into the
        // layout. ToList makes that removal possible during the loop.
        foreach (var (name, value) in changes.ToList())
        {
            changes.Remove(name);
            layout[name] = value;
        }

        var text = layout.ToJsonString();
        // Cuts off the closing brace, adds the spaces and puts it back. Whitespace there is legal
        // JSON, so size is the one thing wrong with the text.
        return pad ? text[..^1] + new string(' ', LayoutLimits.MaxFileBytes) + "}" : text;
    }
}
