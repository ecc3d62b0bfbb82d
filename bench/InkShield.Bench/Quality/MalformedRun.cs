/*
 * Runs generated damaged saves and level files through their checkers and combines the outcomes
 * into one return value. Run owns a temporary root for all passes, Check collects the failing
 * cases of each, and Folder gives a case that needs disk space its own subfolder.
 */
using System.Diagnostics;
using System.Globalization;
using InkShield.Tests.Quality;

namespace InkShield.Bench.Quality;

/// <summary>
/// A thousand damaged saves, each launched, and a thousand damaged level files, each read and opened as a scene:
/// dotnet run -c Release --project bench/InkShield.Bench -- malformed [count]
/// </summary>
public static class MalformedRun
{
    private const int FullSize = 1000;

    public static int Run(string[] args)
    {
        var count = QualityHarness.Count(args, FullSize);
        var root = Directory.CreateTempSubdirectory("inkshield-malformed-").FullName;
        try
        {
            var watch = Stopwatch.StartNew();
            var saves = Check(SaveDamage.Generate(seed: 1, count), (save, n) => SaveLaunchCheck.Run(save, Folder(root, "save", n)));
            var read = Check(LevelDamage.Generate(seed: 2, count, LevelSamples.All()), (level, _) => LevelFileCheck.ReadProblems(level));
            var played = Check(LevelDamage.Generate(seed: 3, count, LevelSamples.All()), (level, n) => LevelFileCheck.Play(level, Folder(root, "level", n)));
            // Bitwise or keeps any nonzero result, so one failing group is enough to make the
            // whole run nonzero.
            var failed = QualityHarness.Report("damaged saves launched", count, saves)
                | QualityHarness.Report("damaged level files read", count, read)
                | QualityHarness.Report("damaged level files opened and played", count, played);
            Console.WriteLine($"in {watch.Elapsed.TotalSeconds:F1} s");
            return failed;
        }
        finally
        {
            // Also runs when a check throws, so the case folders don't outlive the run.
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// ToList runs the lazy query here, one case after another. A case with problems a and b
    /// becomes the single entry "case: a; b", so the list counts failed cases, not problems.
    /// </summary>
    private static List<string> Check<T>(IEnumerable<T> cases, Func<T, int, IReadOnlyList<string>> check) =>
        cases.Select((c, n) => (c, problems: check(c, n)))
            .Where(r => r.problems.Count > 0)
            .Select(r => $"{r.c}: {string.Join("; ", r.problems)}")
            .ToList();

    /// <summary>
    /// The kind keeps passes apart under the shared root: case 0 gets save0 in one and level0 in
    /// the other.
    /// </summary>
    private static string Folder(string root, string kind, int n) =>
        Directory.CreateDirectory(Path.Combine(root, kind + n.ToString(CultureInfo.InvariantCulture))).FullName;
}
