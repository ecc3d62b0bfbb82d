using InkShield.Menus;
using InkShield.Platform.UI;
using InkShield.Scenes;

namespace InkShield.Tests.Menus;

public sealed class MenuDrawingTests : IDisposable
{
    private readonly MenuTestHost game = new(StartUpSceneBuilder.Build, MenuSceneBuilder.Build);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheMenuWithEveryPanelOpenDrawsItsWordsAndBalancesItsTransforms()
    {
        MenuTestHost.SetProfile(coins: 1200, skins: [0, 3], levels: [1, 2], levelStars: [2, 0]);
        game.Host.Prefs.SetInt("starts", 3);
        game.StartMenu();
        var menu = game.Find<MenuUI>("Menu");
        menu.ShowLevels();
        menu.ShowShop();
        menu.ShowSettings();
        game.Host.RunFrame();
        var canvas = new CountingCanvas();

        UiSystem.For(game.Host.Engine).Draw(canvas);

        Assert.Equal(0, canvas.Depth);
        // About 980: a locked level's tile draws its lock in place of three star slots.
        Assert.True(canvas.Shapes > 900, $"{canvas.Shapes} shapes");
        string[] words = ["InkShield", "PLAY", "LEVELS", "SKINS", "EVENT", "SETTINGS", "SOUND", "MUSIC", "WEAR", "400", "1200", "0/300", "1"];
        Assert.Empty(words.Except(canvas.Texts));
    }

    [Fact]
    public void TheIntroDrawsItsTitle()
    {
        game.Start();
        var canvas = new CountingCanvas();

        UiSystem.For(game.Host.Engine).Draw(canvas);

        Assert.Equal(0, canvas.Depth);
        Assert.Contains("InkShield", canvas.Texts);
    }
}
