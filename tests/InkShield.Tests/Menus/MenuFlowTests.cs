/*
 * Runs whole journeys through the game, across several scene loads, to check what one scene hands
 * to the next by way of the static Player state. The constructor points the level loader at a
 * temporary folder with one tiny layout for each level used, then runs the intro until the menu is
 * up. Each test starts from there, and Dispose puts the loader's folder back.
 */
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Menus;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Tests.Menus;

/// <summary>The real game from the intro on: the menu's ways into levels and event levels, and the skins they wear.</summary>
public sealed class MenuFlowTests : IDisposable
{
    /// <summary>
    /// The same small layout serves Level_1 and Event_1, so the tests do not depend on the content
    /// of the shipped levels.
    /// </summary>
    private const string Layout = """
        {
          "dogs": [{ "x": 0, "y": -3 }],
          "hives": [{ "x": 0, "y": 7 }],
          "walls": [{ "x": 0, "y": -4.5, "w": 9, "h": 0.6 }],
          "solution": [[-2, -1], [2, -1]]
        }
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("inkshield-menu-levels").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the folder as it was
    /// before the constructor replaces it.
    /// </summary>
    private readonly string shippedFolder = LevelLayoutLoader.ContentFolder;
    private readonly MenuTestHost game;

    public MenuFlowTests()
    {
        LevelLayoutLoader.ContentFolder = folder;
        foreach (var scene in new[] { "Level_1", "Event_1" })
        {
            File.WriteAllText(Path.Combine(folder, scene + ".json"), Layout);
        }

        game = MenuTestHost.RealGame();
        game.RunUntilScene(GameScenes.Menu);
    }

    public void Dispose()
    {
        // The game goes first, while its layouts still exist. ContentFolder is static and would
        // otherwise point other tests at a deleted folder.
        game.Dispose();
        LevelLayoutLoader.ContentFolder = shippedFolder;
        Directory.Delete(folder, recursive: true);
    }

    private MenuUI Menu => game.Find<MenuUI>("Menu");

    [Fact]
    public void ASkinBoughtInTheMenuIsWornByTheDogOfTheLevelPickedNext()
    {
        Player.ChangeCoins(1000);
        Menu.ShowShop();
        game.Host.RunFrame();
        game.Click(game.Find<SkinItem>("Skin3").buy);
        game.Click(game.FindShown<Button>("Close"));
        Menu.ShowLevels();
        game.Host.RunFrame();

        game.Click(game.FindShown<Button>("Level1"));
        game.RunUntilScene("Level_1");

        // Skin 3 costs 400 of the 1000 coins, and buying it also puts it on, so the dog of the
        // next level shows it without a further choice.
        Assert.Equal(600, Player.coins);
        Assert.Equal([false, false, false, true, false, false], game.Find<SkinChanger>("Skins").skins.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void TheEventPlaysAsAnEventAndALevelPickedAfterItPlaysAsANumberedLevel()
    {
        game.Find<DailyEventManager>("Menu").StartEvent();
        game.RunUntilScene("Event_1");
        Assert.Equal(1, game.Host.Log.Count("Event scene"));

        LevelManager.GoToMenu();
        game.RunUntilScene(GameScenes.Menu);
        Menu.ShowLevels();
        game.Host.RunFrame();
        game.Click(game.FindShown<Button>("Level1"));
        game.RunUntilScene("Level_1");

        Assert.False(Player.playEvent);
        // Still one: the line was logged for Event_1 and not again for Level_1, so the event
        // request did not carry over into the level.
        Assert.Equal(1, game.Host.Log.Count("Event scene"));
        Assert.Equal(1, LevelManager.level);
        Assert.Contains("Save old level 1", game.Host.Log.Lines);
    }

    [Fact]
    public void TheShopOfTheEndPanelSellsTheSkinsAndTheLevelDogKeepsItsLookUntilTheNextLevel()
    {
        Player.ChangeCoins(1000);
        Menu.StartGame();
        game.RunUntilScene("Level_1");
        var panel = game.Find<EndGamePanel>("EndGamePanel");

        panel.OpenShop();
        game.Host.RunFrame();
        var items = Enumerable.Range(0, 6).Select(id => game.FindShown<SkinItem>($"Skin{id}")).ToArray();
        Assert.True(items[0].setSkinIcon.ActiveSelf);
        game.Click(items[2].buy);

        // The counter goes from 1000 to 600 in 57 steps, the first of them at once, so 60 frames
        // are just enough for it to settle.
        game.Host.RunFrames(60);
        Assert.Equal((600, 2), (Player.coins, Player.skin));
        Assert.Equal("600", game.FindShown<HoneyCounter>("HoneyCounter").counter.Text);
        Assert.True(items[2].setSkinIcon.ActiveSelf);
        // The purchase changes Player.skin to 2 at once, but the dog in the running level still
        // wears skin 0.
        Assert.True(game.Find<SkinChanger>("Skins").skins[0].ActiveSelf);
        game.Click(game.FindShown<Button>("Close"));
        Assert.False(panel.shop.ActiveSelf);
    }
}
