namespace InkShield.Tests.Quality;

/// <summary>
/// Generated level files, damaged in every way a hand-edited file can be: the loader names the problem or
/// accepts the file, and the scene shows the notice or plays. The bench's "malformed" mode runs a thousand of each.
/// </summary>
public sealed class MalformedLevelTests : IDisposable
{
    private const int ReadCases = 400;
    private const int PlayedCases = 60;

    private readonly string folder = Directory.CreateTempSubdirectory("inkshield-levels-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheLoaderRejectsEveryDamagedFileWithALayoutError()
    {
        var failures = Failures(LevelDamage.Generate(seed: 11, ReadCases, LevelSamples.All()), LevelFileCheck.ReadProblems);

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures.Take(20)));
    }

    [Fact]
    public void EveryDamagedFileEitherShowsTheNoticeOrPlays()
    {
        var failures = Failures(LevelDamage.Generate(seed: 12, PlayedCases, LevelSamples.All()), level => LevelFileCheck.Play(level, folder));

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures.Take(20)));
    }

    private static List<string> Failures(IEnumerable<DamagedLevel> levels, Func<DamagedLevel, IReadOnlyList<string>> check) =>
        levels.Select(level => (level, problems: check(level)))
            .Where(r => r.problems.Count > 0)
            .Select(r => $"{r.level}: {string.Join("; ", r.problems)}")
            .ToList();
}
