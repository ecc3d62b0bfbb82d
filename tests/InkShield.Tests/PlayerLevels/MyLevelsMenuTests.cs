/*
 * Plays the "My levels" part of the menu against a pack folder written for each test. The
 * constructor writes two packs, hands their shelf to the game as a service and runs to the menu.
 * The tests then open the list with its button and read its rows, and one plays a level through to
 * the win and back. Rows are picked by position, so the packs written in the constructor fix the
 * indices that the tests use.
 */
using InkShield.Content.Layout;
using InkShield.Editor;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Menus;
using InkShield.Platform.Storage;
using InkShield.Platform.UI;
using InkShield.PlayerLevels;
using InkShield.Profile;
using InkShield.Proving;
using InkShield.Tests.Menus;
using InkShield.Tests.Quality;

namespace InkShield.Tests.PlayerLevels;

/// <summary>The real game's menu: "My levels" lists the packs dropped in the save folder, refuses what cannot be played, and plays the rest.</summary>
public sealed class MyLevelsMenuTests : IDisposable
{
    private readonly PackFolder packs = new();
    private readonly MenuTestHost game;

    public MyLevelsMenuTests()
    {
        packs.Write("Garden", "Dome.json", LevelLayoutLoader.ToJson(LevelSamples.OneHive()));
        // A layout without dogs is refused, but it must still be listed with the reason.
        packs.Write("Garden", "Broken.json", "{ \"dogs\": [] }");
        packs.Write("Attic", "Lid.json", LevelLayoutLoader.ToJson(LevelSamples.OneHive()));
        game = MenuTestHost.RealGame();
        // Set before the menu scene is reached, so that the list reads the test's packs.
        game.Host.Engine.SetService(packs.Shelf);
        game.RunUntilScene(GameScenes.Menu);
    }

    public void Dispose()
    {
        // The game goes first, so the folder is still there for as long as the game may read it.
        game.Dispose();
        packs.Dispose();
    }

    private MyLevelsList List => game.Find<MyLevelsList>("MyLevels");

    private IPreferenceStore Store => game.Host.Prefs;

    [Fact]
    public void TheButtonBesideTheLevelSelectListsPacksAndTheirLevels()
    {
        game.Click(game.Find<Button>("MyLevelsButton"));

        Assert.True(game.Object("MyLevels").ActiveInHierarchy);
        // Closing and opening again checks that the list is rebuilt, not added to: rows left from
        // the first opening would show up twice in the comparison below.
        game.Find<MenuUI>("Menu").OpenMenu();
        game.Host.RunFrame();
        Assert.False(game.Object("MyLevels").ActiveInHierarchy);
        game.Click(game.Find<Button>("MyLevelsButton"));
        // Each pack's heading is followed by its levels, both in name order. That puts Broken at
        // index 3 and Dome at index 4.
        Assert.Equal(["Attic", "Lid", "Garden", "Broken", "Dome"], List.rows.Where(r => r.SceneObject.ActiveSelf).Select(r => r.title.Text));
        var broken = List.rows[3];
        Assert.Equal("cannot be played: dogs: a level needs at least one dog", broken.info.Text);
        Assert.False(broken.play.SceneObject.ActiveSelf);
        Assert.True(List.rows[4].play.SceneObject.ActiveSelf);
        Assert.Equal("not proven yet", List.rows[4].info.Text);
    }

    [Fact]
    public void APackDroppedInWhileTheGameRunsShowsUpWhenTheListOpensAgain()
    {
        game.Click(game.Find<Button>("MyLevelsButton"));
        game.Find<MenuUI>("Menu").OpenMenu();
        packs.Write("Cellar", "Vent.json", LevelLayoutLoader.ToJson(LevelSamples.OneHive()));

        game.Click(game.Find<Button>("MyLevelsButton"));

        Assert.Contains(List.Entries, e => e.Pack.Name == "Cellar" && e.Level?.Name == "Vent");
    }

    [Fact]
    public void APackLevelWonKeepsItsOwnStarsAndLeavesTheShippedProgressAlone()
    {
        var shippedKeys = new[] { PreferenceKeys.Level, PreferenceKeys.Levels, PreferenceKeys.LevelStars, PreferenceKeys.Stars, PreferenceKeys.Coins };
        // ToList reads the values now. Left as a lazy query, it would read the store only after
        // the win and compare the new values with themselves.
        var before = shippedKeys.Select(k => (Store.GetInt(k), Store.GetString(k))).ToList();
        game.Click(game.Find<Button>("MyLevelsButton"));

        game.Click(List.rows[4].play);
        game.RunUntilScene(LayoutPlay.SceneName);
        Assert.True(game.Host.RunUntil(() => GameStateManager.State == GameState.Draw, 120));
        game.Host.Drag(StrokePath.FromLayout(LevelSamples.OneHive().Solution));
        Assert.True(game.Host.RunUntil(() => GameStateManager.State == GameState.Win, 900), $"the level ended {GameStateManager.State}");

        Assert.Equal(LevelManager.stars, PlayerLevelStars.Best(Store, "Garden", "Dome"));
        Assert.InRange(LevelManager.stars, 1, 3);
        // Lid in Attic has the same layout as Dome, so its 0 shows that stars are kept by pack and
        // level name, not by the layout.
        Assert.Equal(0, PlayerLevelStars.Best(Store, "Attic", "Lid"));
        Assert.Equal(before, shippedKeys.Select(k => (Store.GetInt(k), Store.GetString(k))));

        LevelManager.GoToMenu();
        game.RunUntilScene(GameScenes.Menu);
        Assert.True(game.Object("MyLevels").ActiveInHierarchy, "the list is open again on the way back");
        // LevelManager still holds the stars of the finished play, and the reopened list must
        // light the same number on Dome's row.
        Assert.Equal(LevelManager.stars, List.rows[4].stars.Count(s => s.star.ActiveSelf));
    }
}
