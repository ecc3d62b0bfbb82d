namespace InkShield.Tests.Quality;

/// <summary>
/// A few hundred generated damaged saves, each launched like a device would: the game says what it found, keeps
/// every undamaged key and plays on. The bench's "malformed" mode runs a thousand.
/// </summary>
public sealed class MalformedSaveTests : IDisposable
{
    private const int Cases = 280;

    private readonly string root = Directory.CreateTempSubdirectory("inkshield-saves-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void EveryDamagedSaveIsReportedAndLosesNothingValid()
    {
        var failures = SaveDamage.Generate(seed: 7, Cases)
            .Select((save, n) => (save, problems: SaveLaunchCheck.Run(save, Directory.CreateDirectory(Path.Combine(root, n.ToString(System.Globalization.CultureInfo.InvariantCulture))).FullName)))
            .Where(r => r.problems.Count > 0)
            .Select(r => $"{r.save}: {string.Join("; ", r.problems)}")
            .ToList();

        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures.Take(20)));
    }
}
