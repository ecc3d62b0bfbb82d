using System.Diagnostics;
using System.Globalization;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Proving;

namespace InkShield.LevelCheck;

/// <summary>
/// Proves the shipped levels. <c>LevelCheck Level_7 [--seed N] [--speed S] [--bare] [--trace]</c> plays one level;
/// <c>--bank Level_7</c> lists the generic strokes that win it; <c>--alike Level_7</c> the layouts most like it; <c>--all [--only A,B] [--jobs N] [--curve FILE]</c>
/// checks every level and event (see <see cref="LevelReport"/>), exiting 1 when any level fails;
/// <c>--png DIR [--solution]</c> saves each level's first frame (with its solution line drawn) and a contact sheet
/// (needs a display). <c>--content DIR</c> reads layouts from another folder (by default the repository's content/levels):
/// a player's pack folder is proven level by level, each named by its file.
/// </summary>
public static class Program
{
    private const int AlikeShown = 5;

    private const string Usage =
        "usage: LevelCheck Level_7 [--seed N] [--speed S] [--bare] [--trace] | --bank Level_7 [--seed N] | --alike Level_7 | --all [--only A,B] [--jobs N] [--curve FILE] | --png DIR [--solution] [--only A,B]";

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

        var scenes = options.Value("--only")?.Split(',') ?? [.. PlayableScenes()];
        var jobs = Math.Max(1, options.Number("--jobs", Environment.ProcessorCount));
        if (options.Value("--png") is { } folder)
        {
            return FirstFrame.SaveAll(scenes, folder, jobs, ChildArguments(options)) ? 0 : 1;
        }

        if (options.Value("--alike") is { } alikeScene)
        {
            return PrintAlike(alikeScene);
        }

        if (options.Value("--bank") is { } bankScene)
        {
            return PlayBank(bankScene, options.Number("--seed", 1));
        }

        return options.Has("--all") ? CheckAll(scenes, jobs, options.Value("--curve")) : PlayOne(options);
    }

    private static int PlayOne(Options options)
    {
        var scene = options.Positional.FirstOrDefault() ?? throw new UsageException("name a level, or pass --all");
        var seed = options.Number("--seed", 1);
        var speed = options.Number("--speed", (int)StrokePath.UsualSpeed);
        var watch = options.Has("--trace") ? PlayTrace.To(Console.Out) : null;
        RunResult result;
        try
        {
            result = options.Has("--bare")
                ? LevelRun.PlayBare(scene, seed, watch)
                : LevelRun.Play(scene, seed, (layout, _) => new ProofPlay(seed, speed, default).Path(layout.Solution), watch);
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

    /// <summary>For authoring: how each generic stroke fares on one level.</summary>
    private static int PlayBank(string scene, int seed)
    {
        var wins = 0;
        foreach (var (name, path) in GenericStrokes.For(LevelLayoutLoader.Load(scene)))
        {
            var result = LevelRun.Play(scene, seed, (_, _) => StrokePath.AtSpeed(path, StrokePath.UsualSpeed));
            wins += result.Won ? 1 : 0;
            Console.WriteLine($"{name,-40} {result.Summary}");
        }

        Console.WriteLine($"{wins} generic strokes win {scene} under seed {seed}");
        return wins == 0 ? 0 : 1;
    }

    /// <summary>
    /// Every level's layout as cells, read afresh: a level is compared with all the others and the shared ground is
    /// what all of them share, also when only some are being checked. A layout that cannot be read is left out (its
    /// own check reports why).
    /// </summary>
    private static Dictionary<string, LayoutRaster> AllRasters()
    {
        var rasters = new Dictionary<string, LayoutRaster>();
        foreach (var scene in PlayableScenes())
        {
            try
            {
                rasters[scene] = LayoutRaster.Of(LevelLayoutLoader.Load(scene));
            }
            catch (LevelLayoutException)
            {
            }
        }

        return rasters;
    }

    /// <summary>For authoring: the layouts most like one level's, as the near-duplicate check sees them.</summary>
    private static int PrintAlike(string scene)
    {
        var rasters = AllRasters();
        if (!rasters.ContainsKey(scene))
        {
            Console.Error.WriteLine($"{scene} cannot be read: see its check");
            return 1;
        }

        var common = LayoutRaster.Common(rasters.Values);
        var closest = rasters.Keys.Where(s => s != scene)
            .Select(s => (Scene: s, Likeness: rasters[scene].Likeness(rasters[s], common)))
            .OrderByDescending(p => p.Likeness)
            .Take(AlikeShown);
        foreach (var (other, likeness) in closest)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{other,-10} {likeness:P0}{(likeness >= NearDuplicates.Threshold ? "  too alike" : "")}"));
        }

        return 0;
    }

    private static int CheckAll(IReadOnlyList<string> scenes, int jobs, string? curve)
    {
        var watch = Stopwatch.StartNew();
        // The random shares are the longest pieces: played first, they leave no thread with a long piece at the end.
        var units = scenes.SelectMany(WorkUnit.For).OrderBy(u => u.Part != CheckPart.Random).ToList();
        var reports = scenes.ToDictionary(s => s, s => new LevelReport(s));
        var played = PlayThreads.Run(units, jobs);
        for (var i = 0; i < units.Count; i++)
        {
            if (played[i] is { } piece)
            {
                reports[units[i].Scene].Add(units[i], piece.Results, piece.Error);
            }
        }

        // Whether the game's own levels look too alike is a rule of its range; a pack's few levels have no common ground to judge by.
        var alike = scenes.Any(ShippedScenes().Contains) ? NearDuplicates.Find(AllRasters()) : [];
        var piecesPerLevel = WorkUnit.For(scenes[0]).Count();
        var checkedLevels = scenes.Select(s => (reports[s], reports[s].Faults(alike, piecesPerLevel))).ToList();
        CheckTable.Write(Console.Out, checkedLevels);
        if (curve is not null)
        {
            DifficultyCurve.Save([.. scenes.Where(s => s.StartsWith("Level_", StringComparison.Ordinal)).Select(s => reports[s].RandomShare)], curve);
        }

        var proven = checkedLevels.Count(l => l.Item2.Count == 0);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{proven} of {scenes.Count} levels proven in {watch.Elapsed.TotalSeconds:0} s ({jobs} threads)"));
        return proven == scenes.Count ? 0 : 1;
    }

    /// <summary>
    /// The level and event scenes of the game's build list, in build order, when the content folder holds any of them
    /// (the shipped folder); then every other layout file of the folder by its name, as a player's pack names its levels.
    /// </summary>
    public static IEnumerable<string> PlayableScenes()
    {
        var shipped = ShippedScenes();
        var files = PackFiles.Names(LevelLayoutLoader.ContentFolder);
        return shipped.Any(files.Contains) ? [.. shipped, .. files.Except(shipped)] : files;
    }

    private static List<string> ShippedScenes() => [.. SceneList.Build().Select(s => s.Name)
        .Where(n => n.StartsWith("Level_", StringComparison.Ordinal) || n.StartsWith("Event_", StringComparison.Ordinal))];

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
