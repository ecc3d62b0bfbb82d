using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Scenes;
using InkShield.Tests.Quality;

namespace InkShield.Bench.Levels;

/// <summary>
/// The levels the bench plays: every shipped layout under its scene name, plus two of its own, "sandbox" (the actors
/// sandbox: two hives, every hazard and device, the heaviest layout so far) and "one-hive" (a dog on the ground,
/// one hive, a dome of ink: a typical early level). All are read from a content folder of the bench's own through the
/// game's layout loader and built by the game's level scene builder.
/// </summary>
public sealed class BenchLevels : IDisposable
{
    public const string Sandbox = "sandbox";
    public const string OneHive = "one-hive";

    private readonly string shippedFolder = LevelLayoutLoader.ContentFolder;

    public BenchLevels()
    {
        Folder = Directory.CreateTempSubdirectory("inkshield-bench-levels-").FullName;
        Shipped = ShippedFolder() is { } shipped
            ? [.. Directory.EnumerateFiles(shipped, "*.json").Select(f => CopyIn(f)).Order(StringComparer.Ordinal)]
            : [];
        string[] own = [LevelLayoutLoader.ToJson(ActorsSandbox.Layout()), LevelLayoutLoader.ToJson(LevelSamples.OneHive())];
        File.WriteAllText(FileOf(Sandbox), own[0]);
        File.WriteAllText(FileOf(OneHive), own[1]);

        // Until every level is written, the game's empty slots take the bench's own layouts in turn, so runs through
        // the game's own scene changes (next level, events) always land on a playable level.
        Playable = [.. Enumerable.Range(1, GameScenes.LevelCount).Select(GameScenes.LevelName), .. Enumerable.Range(1, GameScenes.EventCount).Select(GameScenes.EventName)];
        var missing = Playable.Except(Shipped).ToList();
        for (var i = 0; i < missing.Count; i++)
        {
            File.WriteAllText(FileOf(missing[i]), own[i % own.Length]);
        }

        LevelLayoutLoader.ContentFolder = Folder;
    }

    public string Folder { get; }

    /// <summary>Every level and event scene of the game, each with a layout in the bench's folder.</summary>
    public IReadOnlyList<string> Playable { get; }

    /// <summary>Scene names of the shipped layouts ("Level_1", "Event_3"), in name order.</summary>
    public IReadOnlyList<string> Shipped { get; }

    /// <summary>The game's build list with the bench's own levels added at the end.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList() =>
        [.. SceneList.Build(), .. new[] { Sandbox, OneHive }.Select(name => new SceneDefinition(name, () => LevelSceneBuilder.Build(name)))];

    /// <summary>The scene names a command line asks for: "all" is every level the bench knows, none is the two of its own.</summary>
    public IReadOnlyList<string> Resolve(IReadOnlyList<string> names)
    {
        if (names.Count == 0)
        {
            return [Sandbox, OneHive];
        }

        var known = Shipped.Concat([Sandbox, OneHive]).ToList();
        if (names is ["all"])
        {
            return known;
        }

        var unknown = names.Except(known).ToList();
        return unknown.Count == 0 ? names : throw new ArgumentException($"No layout for {string.Join(", ", unknown)}; known: {string.Join(", ", known)}");
    }

    public static LevelLayout Layout(string scene) => LevelLayoutLoader.Load(scene);

    public void Dispose()
    {
        LevelLayoutLoader.ContentFolder = shippedFolder;
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>The checkout's content/levels, else the one copied beside the game.</summary>
    private string? ShippedFolder()
    {
        var checkout = Path.Combine(Quality.RepositoryRoot.Path, "content", "levels");
        return Directory.Exists(checkout) ? checkout : Directory.Exists(shippedFolder) ? shippedFolder : null;
    }

    private string CopyIn(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        File.Copy(file, FileOf(name));
        return name;
    }

    private string FileOf(string scene) => Path.Combine(Folder, scene + ".json");
}
