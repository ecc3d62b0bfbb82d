using System.Globalization;

namespace InkShield.Bench.Quality;

/// <summary>
/// The published game's launch against a bare Raylib-cs program (bench/BareRaylib: the game's window size and flags,
/// one frame, nothing else), both published with the same settings and timed in one run, in pairs, game then bare: the
/// ratio game/bare of each pair holds when the machine's speed drifts. Each launch draws one frame and saves it as a
/// PNG; the picture's write time marks the first frame. The figure is the median of the pairs' ratios.
/// Needs a display and both builds (build/publish.sh linux-x64, BARE=1 build/publish.sh linux-x64; with AOT=1 too, the
/// Native AOT pair is timed as well):
/// xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project bench/InkShield.Bench -- launch-ratio [pairs]
/// </summary>
public static class LaunchRatioRun
{
    private const int FullSize = 25;

    public static int Run(string[] args)
    {
        var pairs = QualityHarness.Count(args, FullSize);
        var published = Path.Combine(RepositoryRoot.Path, "artifacts", "publish");
        (string Name, string Folder)[] builds = [("published ReadyToRun", "linux-x64"), ("published Native AOT", "linux-x64-aot")];
        var data = Directory.CreateTempSubdirectory("inkshield-launch-ratio-").FullName;
        var timed = 0;
        var failed = 0;
        foreach (var (name, folder) in builds)
        {
            var game = Path.Combine(published, folder, "InkShield");
            var bare = Path.Combine(published, folder.Replace("linux-x64", "linux-x64-bare", StringComparison.Ordinal), "BareRaylib");
            if (!File.Exists(game) || !File.Exists(bare))
            {
                Console.WriteLine($"{name}: not built ({(File.Exists(game) ? bare : game)})");
                continue;
            }

            timed++;
            if (!Compare(name, game, bare, pairs, data))
            {
                failed = 1;
            }
        }

        Directory.Delete(data, recursive: true);
        if (timed == 0)
        {
            Console.WriteLine("launch-ratio: nothing to time; build/publish.sh linux-x64 and BARE=1 build/publish.sh linux-x64 make the pair");
            return 1;
        }

        return failed;
    }

    private static bool Compare(string name, string game, string bare, int pairs, string data)
    {
        IEnumerable<string> GameArguments(string shot) => ["--frames", "1", "--screenshot", shot];
        IEnumerable<string> BareArguments(string shot) => [shot];

        // One launch of each first, so every timed one finds its files in the disk cache and the game finds its save.
        FirstFrameLaunch.Time(game, GameArguments, data);
        FirstFrameLaunch.Time(bare, BareArguments, data);
        var games = new List<(double FirstFrame, double Exited)>();
        var bares = new List<(double FirstFrame, double Exited)>();
        for (var i = 0; i < pairs; i++)
        {
            if (FirstFrameLaunch.Time(game, GameArguments, data) is not { } g || FirstFrameLaunch.Time(bare, BareArguments, data) is not { } b)
            {
                Console.WriteLine($"{name}: pair {i + 1} drew no frame");
                return false;
            }

            games.Add(g);
            bares.Add(b);
        }

        var frameRatios = games.Zip(bares, (g, b) => g.FirstFrame / b.FirstFrame).ToList();
        var exitRatios = games.Zip(bares, (g, b) => g.Exited / b.Exited).ToList();
        Console.WriteLine($"{name}, {pairs} pairs in turn (game, bare, ...):");
        Console.WriteLine($"  first frame: game {Seconds(games.Select(t => t.FirstFrame))}, bare {Seconds(bares.Select(t => t.FirstFrame))}; game/bare {Ratio(frameRatios)}");
        Console.WriteLine($"  whole process: game {Seconds(games.Select(t => t.Exited))}, bare {Seconds(bares.Select(t => t.Exited))}; game/bare {Ratio(exitRatios)}");
        return true;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[(sorted.Count / 2) - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static string Seconds(IEnumerable<double> times)
    {
        var list = times.ToList();
        return string.Create(CultureInfo.InvariantCulture, $"{Median(list):F3} s median ({list.Min():F3}–{list.Max():F3})");
    }

    private static string Ratio(List<double> ratios) =>
        string.Create(CultureInfo.InvariantCulture, $"{Median(ratios):F2} median of the pairs ({ratios.Min():F2}–{ratios.Max():F2})");
}
