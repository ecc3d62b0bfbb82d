/*
 * Checks two things against text written out by hand: the constants in PreferenceKeys, and the
 * save and analytics files one scripted play leaves behind. The constructor points the static
 * LevelLayoutLoader.ContentFolder at a temporary folder holding three small levels, so the play
 * does not depend on the shipped ones, and Dispose points it back. The play goes through menu,
 * event, shop and two levels with real file-backed services, then both files are compared with
 * ExpectedSave and ExpectedAnalytics. A change to the script's steps or their order therefore
 * changes the expected texts too.
 */
using InkShield.Content.Layout;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Menus;
using InkShield.Platform.Analytics;
using InkShield.Platform.Storage;
using InkShield.Platform.Tests.Analytics;
using InkShield.Profile;
using InkShield.Tests.Menus;

namespace InkShield.Tests.Quality;

/// <summary>
/// The names a player's save and the analytics file are read by, written out here as text: a renamed constant
/// changes what older saves and the analytics readers find, so it has to fail a test.
/// </summary>
public sealed class PinnedFormatsTests : IDisposable
{
    private const string Layout = """
        {
          "dogs": [{ "x": 0, "y": -3 }],
          "hives": [{ "x": 0, "y": 7 }],
          "walls": [{ "x": 0, "y": -4.5, "w": 9, "h": 0.6 }],
          "solution": [[-2, -1], [2, -1]]
        }
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("inkshield-pinned-").FullName;
    /// <summary>
    /// Read before the constructor body replaces the static folder, because field initialisers run
    /// first; Dispose needs this value.
    /// </summary>
    private readonly string shippedFolder = LevelLayoutLoader.ContentFolder;

    public PinnedFormatsTests()
    {
        LevelLayoutLoader.ContentFolder = folder;
        // These are the scenes the scripted play enters; Level_2 is needed because the play ends
        // by moving on to it.
        foreach (var scene in new[] { "Level_1", "Level_2", "Event_1" })
        {
            File.WriteAllText(Path.Combine(folder, scene + ".json"), Layout);
        }
    }

    public void Dispose()
    {
        // The static folder is put back before the deletion, so it does not name a folder that is
        // gone even if the deletion throws.
        LevelLayoutLoader.ContentFolder = shippedFolder;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The scripted save below holds no getEvent, show_ad or buy_id, so those names are pinned here
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(PreferenceKeys.Starts, "starts")]
    [InlineData(PreferenceKeys.Coins, "coins")]
    [InlineData(PreferenceKeys.Skin, "skin")]
    [InlineData(PreferenceKeys.Skins, "skins")]
    [InlineData(PreferenceKeys.Level, "level")]
    [InlineData(PreferenceKeys.Levels, "levels")]
    [InlineData(PreferenceKeys.LevelStars, "level_stars")]
    [InlineData(PreferenceKeys.Stars, "stars")]
    [InlineData(PreferenceKeys.Event, "event")]
    [InlineData(PreferenceKeys.GetEvent, "getEvent")]
    [InlineData(PreferenceKeys.ShowAd, "show_ad")]
    [InlineData(PreferenceKeys.BuyId, "buy_id")]
    public void EveryStoredKeyKeepsItsName(string key, string stored) => Assert.Equal(stored, key);

    /// <summary>A first launch, the event won, a skin bought and worn, level 1 won with three stars and its reward taken.</summary>
    [Fact]
    public void TheSaveAndTheAnalyticsFileOfAScriptedPlayAreWrittenWordForWord()
    {
        var save = Path.Combine(folder, "prefs.json");
        var analytics = Path.Combine(folder, "analytics.jsonl");
        using (var game = MenuTestHost.RealGame())
        {
            // Both services are set before the first scene is awaited, since the expected
            // analytics begin with the launch's own "Gameopened" line.
            game.Host.Engine.SetService<IPreferenceStore>(new FilePreferenceStore(save));
            game.Host.Engine.SetService<IAnalyticsClient>(new FileAnalyticsClient(analytics, new FixedClock(new DateTimeOffset(2026, 12, 24, 18, 0, 0, TimeSpan.Zero))));
            game.RunUntilScene(GameScenes.Menu);

            game.Find<DailyEventManager>("Menu").StartEvent();
            game.RunUntilScene("Event_1");
            WinWithInkLeft(game, 0.8f);

            GameThread.Run(game.Host, LevelManager.GoToMenu);
            game.RunUntilScene(GameScenes.Menu);
            // The balance in ExpectedSave follows from here: 0 + 500 - 400 for the skin + 20 for
            // level 1 = 120. This gift itself leaves no analytics line.
            Player.ChangeCoins(500);
            game.Find<MenuUI>("Menu").ShowShop();
            game.Host.RunFrame();
            game.Click(game.FindShown<SkinItem>("Skin2").buy);
            // Each choice logs a ChooseSkin line, 0 and then 2, and the last one is the skin the
            // save must hold.
            game.Click(game.FindShown<SkinItem>("Skin0").choose);
            game.Click(game.FindShown<SkinItem>("Skin2").choose);

            game.Find<MenuUI>("Menu").StartGame();
            game.RunUntilScene("Level_1");
            WinWithInkLeft(game, 0.8f);
            GameThread.Run(game.Host, LevelManager.NextLevel);
            game.RunUntilScene("Level_2");
        }

        // Both files are read only after the using block has disposed the game.
        Assert.Equal(ExpectedSave, File.ReadAllText(save));
        Assert.Equal(ExpectedAnalytics, File.ReadAllLines(analytics));
    }

    private const string ExpectedSave =
        """
        {"ints":{"starts":1,"coins":120,"skin":2,"level":2,"event":1,"stars":3},"strings":{"skins":"{\u0022Items\u0022:[0,2]}","levels":"{\u0022Items\u0022:[1,2]}","level_stars":"{\u0022Items\u0022:[3,0]}"}}
        """;

    /// <summary>
    /// One element for each line of the file, in the order logged. The times are all equal because
    /// the clock is fixed.
    /// </summary>
    private static readonly string[] ExpectedAnalytics =
    [
        """{"kind":"customFields","time":"2026-12-24T18:00:00.000Z","values":["Gameopened",0,{"start":1},false]}""",
        """{"kind":"customFields","time":"2026-12-24T18:00:00.000Z","values":["dailyEvent",0,{"number":1},false]}""",
        """{"kind":"customFields","time":"2026-12-24T18:00:00.000Z","values":["leaveLevel",0,{"level":102},false]}""",
        """{"kind":"custom","time":"2026-12-24T18:00:00.000Z","values":["clickShop"]}""",
        """{"kind":"resource","time":"2026-12-24T18:00:00.000Z","values":["Sink","coins",400,"coins","shop"]}""",
        """{"kind":"resource","time":"2026-12-24T18:00:00.000Z","values":["Source","coins",1,"skin","shop"]}""",
        """{"kind":"customFields","time":"2026-12-24T18:00:00.000Z","values":["ChooseSkin",0,{"skin":0},false]}""",
        """{"kind":"customFields","time":"2026-12-24T18:00:00.000Z","values":["ChooseSkin",0,{"skin":2},false]}""",
        """{"kind":"progress","time":"2026-12-24T18:00:00.000Z","values":["Start","FirstSession","1",null]}""",
        """{"kind":"progress","time":"2026-12-24T18:00:00.000Z","values":["Complete","FirstSession","1",3]}""",
        """{"kind":"resource","time":"2026-12-24T18:00:00.000Z","values":["Source","coins",20,"coins","level"]}""",
        """{"kind":"progress","time":"2026-12-24T18:00:00.000Z","values":["Start","FirstSession","2",null]}""",
    ];

    /// <summary>
    /// Wins without drawing a line or waiting out the bees: the state is forced to Play and the win
    /// is called directly. With 0.8 of ink left, level 1 earns the three stars seen in both
    /// expected texts.
    /// </summary>
    private static void WinWithInkLeft(MenuTestHost game, float inkLeft)
    {
        // A level that never reaches Draw fails here, not later in a confusing way.
        Assert.True(game.Host.RunUntil(() => GameStateManager.State == GameState.Draw, 60));
        GameThread.Run(game.Host, () =>
        {
            GameStateManager.Instance!.ChangeState(GameState.Play);
            // Set in the same callback as the win, just before it, so the amount of ink is the one
            // chosen here.
            DrawManager.Instance!.capacity = inkLeft;
            LevelManager.WinLevel();
        });
        game.Host.RunFrames(120);
    }
}
