using System.Text.RegularExpressions;

namespace InkShield.Platform.Tests.Quality;

/// <summary>
/// The platform knows nothing of the game: its source names none of the game's creatures, hazards, sounds, colours
/// or effects. The game hands it its content (clips, colours, particle presets, the window's clear colour).
/// </summary>
public sealed class PlatformVocabularyTests
{
    private static readonly Lazy<IReadOnlyList<string>> Sources = new(() => [.. Directory
        .EnumerateFiles(Path.Combine(SolutionFolder(), "src", "InkShield.Platform"), "*.cs", SearchOption.AllDirectories)
        .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
            && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))]);

    /// <summary>Whole words, case by case: the game's names in code and prose, and its sound names as texts.</summary>
    public static TheoryData<string> GameWords => new(
        @"\b[Bb]ees?\b", @"\b[Dd]ogs?\b", @"\b[Pp]ups?\b", @"\b[Hh]ives?\b", @"\b[Hh]oney\b", @"\b[Cc]oins?\b",
        @"\b[Mm]usic\b", @"\bSky(Deep)?\b", @"\bGrass\b", @"\bFur\b", @"\bConfetti\b", @"\bAirStream\b", @"\bSparkles?\b",
        @"\bPalette\b", @"\bLava\b", @"\bToxin\b", @"\bSpikes?\b", @"\bRocks?\b", "\"Fail\"", "\"Win\"");

    [Theory]
    [MemberData(nameof(GameWords))]
    public void ThePlatformSourceNamesNoGameContent(string word)
    {
        var pattern = new Regex(word, RegexOptions.CultureInvariant);
        var hits = Sources.Value
            .SelectMany(file => File.ReadLines(file).Select((line, i) => (file, line, number: i + 1)))
            .Where(l => pattern.IsMatch(l.line))
            .Select(l => $"{Path.GetFileName(l.file)}:{l.number}: {l.line.Trim()}");

        Assert.Empty(hits);
    }

    [Fact]
    public void TheCheckReadsThePlatformsOwnSource()
    {
        Assert.Contains(Sources.Value, f => f.EndsWith(Path.Combine("Audio", "ClipSynth.cs"), StringComparison.Ordinal));
        Assert.Contains(Sources.Value, f => f.EndsWith(Path.Combine("Hosting", "WindowHostOptions.cs"), StringComparison.Ordinal));
        Assert.True(Sources.Value.Count > 100, $"only {Sources.Value.Count} platform sources found");
    }

    private static string SolutionFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "InkShield.sln")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No InkShield.sln above {AppContext.BaseDirectory}: the platform's source cannot be checked.");
    }
}
