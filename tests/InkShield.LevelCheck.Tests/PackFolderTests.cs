/*
 * Checks which scenes the checker lists for a folder of player-made levels and for the shipped
 * folder, and that a pack level can be played by its file name. The constructor fills a temporary
 * folder and points the loader's static content folder at it; Dispose restores the earlier folder
 * before deleting. The shipped-folder test switches back by itself.
 */
using InkShield.Content.Layout;
using InkShield.Frame;

namespace InkShield.LevelCheck.Tests;

/// <summary>The checker given a player's pack folder: its levels are named by their files and played as any level.</summary>
public sealed class PackFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("inkshield-check-pack-").FullName;
    private readonly string shippedFolder = LevelLayoutLoader.ContentFolder;

    public PackFolderTests()
    {
        LevelLayoutLoader.ContentFolder = folder;
        // All four files hold the same valid layout, so "bad;name" and "Bridge.proof" can be left
        // out for their names alone. "Open field" is written before "Bridge", while the list is
        // expected in name order.
        foreach (var name in new[] { "Open field", "Bridge", "bad;name", "Bridge.proof" })
        {
            File.WriteAllText(Path.Combine(folder, name + ".json"), LevelLayoutLoader.ToJson(Layouts.OpenField()));
        }
    }

    public void Dispose()
    {
        LevelLayoutLoader.ContentFolder = shippedFolder;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void APacksLevelsAreItsLayoutFilesByName()
    {
        Assert.Equal(["Bridge", "Open field"], Program.PlayableScenes());
    }

    [Fact]
    public void TheShippedFolderKeepsTheBuildListsScenesInOrder()
    {
        LevelLayoutLoader.ContentFolder = shippedFolder;

        var scenes = Program.PlayableScenes().ToList();

        // The total is taken from GameScenes, but the last name is fixed, so adding an event after
        // Event_7 means changing the final assertion.
        Assert.Equal(GameScenes.LevelCount + GameScenes.EventCount, scenes.Count);
        Assert.Equal(["Level_1", "Level_2"], scenes.Take(2));
        Assert.Equal("Event_7", scenes[^1]);
    }

    [Fact]
    public void APackLevelIsPlayedUnderItsFileName()
    {
        var (results, error) = new WorkUnit("Open field", CheckPart.Proof, 1).Play();

        Assert.Null(error);
        Assert.NotEmpty(results);
        // The bare play is left out because it runs without the solution and is meant to be lost;
        // every other play has to win.
        Assert.All(results.Where(r => r.Name != WorkUnit.BareName), r => Assert.True(r.Result.Won, $"{r.Name}: {r.Result.Summary}"));
    }
}
