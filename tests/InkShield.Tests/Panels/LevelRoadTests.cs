/*
 * Plays through the scenes with taps and strokes, so that the start-up, menu, drawing, bees, end
 * panel and saved profile are tested together. The constructor writes the layouts, points the
 * loader at them and runs as far as the menu; each test begins there by tapping Play. Helpers find
 * objects by name, tap them and wait for scenes, while frame limits turn a stuck game into a
 * failed assertion. Outcomes are read from static game state, the on-screen labels, the
 * preferences and the log.
 */
using System.Numerics;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Timing;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Tests.Panels;

/// <summary>
/// The whole game headless, through the real build list and level scene builder, with layouts in a temporary
/// content folder: from the start-up scene through the menu into a level, a stroke through the scripted pointer,
/// and on to either outcome.
/// </summary>
public sealed class LevelRoadTests : IDisposable
{
    /// <summary>A dog on the ground under one hive; a dome drawn over the dog keeps the bees off it.</summary>
    private const string Layout = """
        {
          "ink": 30,
          "dogs": [{ "x": 0, "y": -3.9 }],
          "hives": [{ "x": 0, "y": 6, "count": 5 }],
          "walls": [{ "x": 0, "y": -4.8, "w": 9, "h": 0.6 }],
          "solution": [[-2.4, -4.4], [-2.4, -1.6], [-1.2, -0.8], [0, -0.6], [1.2, -0.8], [2.4, -1.6], [2.4, -4.4]]
        }
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("inkshield-road").FullName;
    /// <summary>
    /// The content folder is a static setting, so it is remembered here and put back by Dispose;
    /// later tests would otherwise look in a deleted folder.
    /// </summary>
    private readonly string shippedFolder = LevelLayoutLoader.ContentFolder;
    private readonly HeadlessHost host;

    public LevelRoadTests()
    {
        File.WriteAllText(Path.Combine(folder, "Level_1.json"), Layout);
        // The second level needs a layout too, because winning the first one loads it.
        File.WriteAllText(Path.Combine(folder, "Level_2.json"), Layout);
        LevelLayoutLoader.ContentFolder = folder;
        // A frame lasts exactly one fixed step, and the seed is constant, which keeps runs
        // repeatable.
        host = new HeadlessHost(SceneList.Build(), seed: 1, frameTime: GameClock.FixedStep);
        host.LoadScene(GameScenes.StartUp);
        RunUntilScene(GameScenes.Menu, 1000);
        host.RunFrame();
    }

    public void Dispose()
    {
        host.Dispose();
        LevelLayoutLoader.ContentFolder = shippedFolder;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Next pays the plain 20. Claim multiplies it by 2, 3 or 5 depending on where the roulette
    /// stands at the tap, so any of the three amounts is accepted.
    /// </summary>
    [Theory]
    [InlineData("Next", new[] { 20 })]
    [InlineData("Claim", new[] { 40, 60, 100 })]
    public void ADomeOverTheDogWinsAndLeavingPaysThenLoadsTheNextLevel(string exit, int[] paid)
    {
        Tap("Play");
        OpenedInDraw("Level_1");
        Assert.Equal("LEVEL 1", Label("LevelNumber"));

        host.Drag(Dome());
        Assert.Equal(GameState.Play, GameStateManager.State);
        Assert.True(host.RunUntil(() => GameStateManager.State == GameState.Win, 600));
        Assert.Equal(3, LevelManager.stars);
        Assert.Equal(20, LevelManager.coins);
        Assert.Equal(3, Player.GetLevelStars(1));
        Assert.True(host.RunUntil(() => Find("Win").ActiveInHierarchy, 100));
        host.RunFrame();
        Assert.Equal("+20", Label("Reward"));

        Tap(exit);
        RunUntilScene("Level_2", 200);
        Assert.Contains(Player.coins, paid);
        // The level's coins hold the amount actually paid, so the balance must match them even
        // after a multiplied claim.
        Assert.Equal(LevelManager.coins, Player.coins);
        Assert.Equal(1, host.Log.Count("To next level"));
        OpenedInDraw("Level_2");

        Assert.Equal("LEVEL 2", Label("LevelNumber"));
        Assert.Equal(2, Player.nextLevel);
        // The balance must also have reached the preferences, not just the running game.
        Assert.Equal(Player.coins, host.Prefs.GetInt(PreferenceKeys.Coins));
        Assert.Contains("FirstSession Level_2 Start [analytics]", host.Log.Lines);
    }

    [Fact]
    public void AnUnprotectedDogIsLostAndTryAgainOpensTheLevelAfresh()
    {
        Tap("Play");
        OpenedInDraw("Level_1");

        // This short stroke lies at x 3.5 to 4.5, far from the dog at x 0. It is enough to start
        // play but shields nothing.
        host.Drag([new Vector2(3.5f, 2), new Vector2(4, 2), new Vector2(4.5f, 2)]);
        Assert.True(host.RunUntil(() => GameStateManager.State == GameState.Fail, 600));
        Assert.Contains("FirstSession Level_1 Fail [analytics]", host.Log.Lines);
        Assert.True(host.RunUntil(() => Find("Lose").ActiveInHierarchy, 100));
        host.RunFrame();

        Tap("Retry");
        RunUntilScene("Level_1", 10);
        OpenedInDraw("Level_1");

        Assert.Contains("restartLevel [analytics]", host.Log.Lines);
        // The start is logged twice, once for the first opening and once for the retry.
        Assert.Equal(2, host.Log.Lines.Count(l => l == "FirstSession Level_1 Start [analytics]"));
        Assert.Equal(0, Player.coins);
        Assert.Equal(0, Player.GetLevelStars(1));
        Assert.False(Find("Lose").ActiveInHierarchy);
        // The countdown is back at its full 7 seconds, so nothing of the failed attempt carries
        // over.
        Assert.Equal("7", Label("Seconds"));
    }

    [Fact]
    public void LeavingFromThePausePageReturnsToARunningMenuWhosePlayButtonOpensTheLevelAgain()
    {
        Tap("Play");
        OpenedInDraw("Level_1");
        Tap("PauseButton");
        Assert.Equal(0, host.Engine.Clock.TimeScale);

        // Find insists on a name being unique among all live objects, so this button is looked up
        // inside the pause page only.
        PointerTaps.Tap(host, Find("PauseMenu").GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == "Menu"));
        RunUntilScene(GameScenes.Menu, 10);
        host.RunFrame();

        // The pause set the time scale to 0. Leaving must restore it, or the menu would open with
        // its clock stopped.
        Assert.Equal(1, host.Engine.Clock.TimeScale);
        Assert.Contains("leaveLevel [analytics]", host.Log.Lines);
        Tap("Play");
        OpenedInDraw("Level_1");
        Assert.Equal("LEVEL 1", Label("LevelNumber"));
    }

    /// <summary>The layout's solution as a finger would draw it: a position every 0.12 along the polyline.</summary>
    private static List<Vector2> Dome()
    {
        var corners = LevelLayoutLoader.Parse("Level_1.json", Layout).Solution.Select(p => new Vector2(p[0], p[1])).ToList();
        var path = new List<Vector2> { corners[0] };
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            // Rounding up keeps the spacing at or below 0.12: the first side is 2.8 long, 2.8 /
            // 0.12 = 23.3, so it gets 24 steps of about 0.117.
            var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.12f);
            // Steps count from 1 because the side's starting corner is already in the path; the
            // last step lands exactly on the next corner.
            path.AddRange(Enumerable.Range(1, steps).Select(i => Vector2.Lerp(from, to, (float)i / steps)));
        }

        return path;
    }

    /// <summary>The scene is loaded; its start hooks run in its first frame (the state is class-wide, so it is read after).</summary>
    private void OpenedInDraw(string scene)
    {
        Assert.Equal(scene, host.Engine.Scenes.ActiveName);
        host.RunFrame();
        Assert.True(host.RunUntil(() => GameStateManager.State == GameState.Draw, 10));
    }

    private void RunUntilScene(string scene, int maxFrames) =>
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveName == scene && !host.Engine.Scenes.HasPendingLoad, maxFrames));

    /// <summary>
    /// Fails when no live object, or more than one, has the name, so a duplicate shows up at once.
    /// </summary>
    private SceneObject Find(string name) => host.Engine.Lifecycle.Objects.Single(o => o.Alive && o.Name == name);

    private string Label(string name) => Find(name).GetComponent<TextLabel>()!.Text;

    private void Tap(string button) => PointerTaps.Tap(host, Find(button).GetComponent<Button>()!);
}
