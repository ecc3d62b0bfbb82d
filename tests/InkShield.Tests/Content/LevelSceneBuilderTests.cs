/*
 * Runs level scenes on a headless host to check how a rejected layout is reported and in which
 * order the scenes are listed. Layouts are read from the static LevelLayoutLoader.ContentFolder,
 * so the constructor points it at a temporary folder and Dispose puts the earlier value back. A
 * case writes its JSON there before it loads the scene.
 */
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Hosting;

namespace InkShield.Tests.Content;

public sealed class LevelSceneBuilderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("inkshield-levels").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the folder in force before
    /// the constructor replaces it.
    /// </summary>
    private readonly string shippedFolder = LevelLayoutLoader.ContentFolder;
    private readonly HeadlessHost host = new(SceneList.Build());

    public LevelSceneBuilderTests() => LevelLayoutLoader.ContentFolder = folder;

    public void Dispose()
    {
        host.Dispose();
        LevelLayoutLoader.ContentFolder = shippedFolder;
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("{ \"dogs\": [", "Level_3.json: dogs")]
    [InlineData("{ \"ink\": -4, \"dogs\": [{}], \"solution\": [[0,0],[1,1]] }", "Level_3.json: ink")]
    [InlineData(null, "Level_3.json: (file): not found")]
    public void AnUnplayableLayoutIsShownAndTheMenuFollows(string? json, string expected)
    {
        if (json is not null)
        {
            File.WriteAllText(Path.Combine(folder, "Level_3.json"), json);
        }

        host.LoadScene("Level_3");

        Assert.Contains(host.Log.Lines, l => l.StartsWith($"Level layout rejected: {expected}"));
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveName == GameScenes.Menu, 600));
    }

    [Fact]
    public void TheBuildListFollowsTheGameOrder()
    {
        var names = SceneList.Build().Select(s => s.Name).ToList();

        // 2 opening scenes, 100 levels, 7 events and 4 tools make 113, which puts Level_100 at
        // index 101.
        Assert.Equal(113, names.Count);
        Assert.Equal(["StartUp", "MenuScene", "Level_1"], names.Take(3));
        Assert.Equal("Level_100", names[101]);
        Assert.Equal("Event_1", names[102]);
        Assert.Equal("Event_7", names[108]);
        Assert.Equal(["Editor", "LayoutPlay", "DrawingSandbox", "ActorsSandbox"], names.Skip(109));
    }
}
