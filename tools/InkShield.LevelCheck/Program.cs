using System.Diagnostics;
using System.Globalization;
using InkShield.Scenes;
using InkShield.Scenes.Layout;

namespace InkShield.LevelCheck;

/// <summary>
/// Proves the shipped levels. <c>LevelCheck Level_7 [--seed N] [--bare] [--trace]</c> plays one level;
/// <c>--all [--jobs N]</c> checks every level and event under seeds 1, 2, 3 and unprotected, exiting 1 when any
/// check fails; <c>--png DIR [--solution]</c> saves each level's first frame (with its solution line drawn) and a
/// contact sheet (needs a display).
/// <c>--content DIR</c> reads layouts from another folder (by default the repository's content/levels).
/// </summary>
public static class Program
{
    private const string RowMark = "ROW\t";

    private const string Usage =
        "usage: LevelCheck Level_7 [--seed N] [--bare] [--trace] | --all [--only A,B] [--jobs N] | --png DIR [--solution] [--only A,B]";

    public static int Main(string[] args)
    {
        try
        {
            return Run(new Options(args));
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }
    }

    private static int Run(Options options)
    {
        LevelLayoutLoader.ContentFolder = options.Value("--content") ?? FindContentFolder() ?? LevelLayoutLoader.ContentFolder;
        if (options.Value("--shot") is { } shotScene)
        {
            FirstFrame.Save(shotScene, options.Positional.FirstOrDefault() ?? throw new UsageException("--shot takes a scene and a file"), options.Has("--solution"));
            return 0;
        }

        if (options.Has("--rows"))
        {
            foreach (var scene in options.Positional)
            {
                Console.WriteLine(RowMark + LevelReport.Check(scene).ToRow());
            }

            return 0;
        }

        var scenes = options.Value("--only")?.Split(',') ?? [.. PlayableScenes()];
        var jobs = Math.Max(1, options.Number("--jobs", Environment.ProcessorCount));
        if (options.Value("--png") is { } folder)
        {
            return FirstFrame.SaveAll(scenes, folder, jobs, ChildArguments(options)) ? 0 : 1;
        }

        return options.Has("--all") ? CheckAll(scenes, jobs, ChildArguments(options)) : PlayOne(options);
    }

    private static int PlayOne(Options options)
    {
        var scene = options.Positional.FirstOrDefault() ?? throw new UsageException("name a level, or pass --all");
        var seed = options.Number("--seed", 1);
        var watch = options.Has("--trace") ? PlayTrace.To(Console.Out) : null;
        RunResult result;
        try
        {
            result = options.Has("--bare") ? LevelRun.PlayBare(scene, seed, watch) : LevelRun.PlaySolution(scene, seed, watch);
        }
        catch (LevelLayoutException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{scene} seed {seed}: {result.Summary}, stars {result.Stars}, ink left {result.InkLeft:P1}, {result.Seconds:0.00} s of play"));
        return result.Won ? 0 : 1;
    }

    private static int CheckAll(IReadOnlyList<string> scenes, int jobs, IReadOnlyList<string> common)
    {
        var watch = Stopwatch.StartNew();
        var batches = scenes.Select((s, i) => (s, i)).GroupBy(p => p.i % jobs, p => p.s)
            .Select(g => (IReadOnlyList<string>)[.. common, "--rows", .. g]).ToList();
        var reported = SelfProcess.RunAll(batches, jobs)
            .SelectMany(lines => lines)
            .Where(l => l.StartsWith(RowMark, StringComparison.Ordinal))
            .Select(l => LevelReport.FromRow(l[RowMark.Length..]))
            .ToDictionary(r => r.Scene);
        var reports = scenes
            .Select(s => reported.GetValueOrDefault(s) ?? LevelReport.Unplayed(s, "its worker process stopped", RunOutcome.NoReport))
            .ToList();
        CheckTable.Write(Console.Out, reports);
        var proven = reports.Count(r => r.Passed);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{proven} of {scenes.Count} levels proven in {watch.Elapsed.TotalSeconds:0} s ({jobs} processes)"));
        return proven == scenes.Count ? 0 : 1;
    }

    /// <summary>The level and event scenes of the game's build list, in build order.</summary>
    public static IEnumerable<string> PlayableScenes() => GameScenes.BuildList()
        .Select(s => s.Name)
        .Where(n => n.StartsWith("Level_", StringComparison.Ordinal) || n.StartsWith("Event_", StringComparison.Ordinal));

    private static string[] ChildArguments(Options options) =>
        ["--content", LevelLayoutLoader.ContentFolder, .. options.Has("--solution") ? ["--solution"] : Array.Empty<string>()];

    /// <summary>The repository's own layouts, so edits count without a rebuild.</summary>
    private static string? FindContentFolder()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "levels");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
