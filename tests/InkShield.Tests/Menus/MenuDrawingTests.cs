/*
 * Draws the real intro and menu scenes onto a CountingCanvas and checks the words, the number of
 * shapes and the balance of transforms instead of pixels. The canvas itself fails a test that pops
 * a transform too many, and its Depth, read after drawing, shows one left pushed.
 */
using InkShield.Content;
using InkShield.Menus;
using InkShield.Platform.UI;

namespace InkShield.Tests.Menus;

public sealed class MenuDrawingTests : IDisposable
{
    private readonly MenuTestHost game = new(StartUpSceneBuilder.Build, MenuSceneBuilder.Build);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheMenuWithEveryPanelOpenDrawsItsWordsAndBalancesItsTransforms()
    {
        MenuTestHost.SetProfile(coins: 1200, skins: [0, 3], levels: [1, 2], levelStars: [2, 0]);
        // With earlier launches stored, the shop and event buttons are shown, which puts their
        // words among those expected.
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
        // Except leaves the expected words that were not drawn, so other texts and repeated ones
        // do not matter.
        Assert.Empty(words.Except(canvas.Texts));
    }

    /// <summary>
    /// Off has to draw more shapes than on, and switching back has to give the first count again.
    /// Only the relation is checked, so the icon's artwork can change.
    /// </summary>
    [Theory]
    [InlineData("SOUND")]
    [InlineData("MUSIC")]
    public void ASettingsIconShowsWhetherItsSwitchIsOn(string row)
    {
        MenuTestHost.SetProfile();
        game.StartMenu();
        game.Find<MenuUI>("Menu").ShowSettings();
        game.Host.RunFrame();
        var parts = game.Object(row).Transform.Children.Select(c => c.SceneObject).ToArray();
        var icon = parts.Single(o => o.Name == "Icon").GetComponent<Image>()!;
        var toggle = parts.Single(o => o.Name == "Switch").GetComponent<Toggle>()!;

        var on = Shapes(icon);
        toggle.IsOn = false;
        var off = Shapes(icon);
        toggle.IsOn = true;

        Assert.True(off > on, $"{off} shapes off, {on} on");
        Assert.Equal(on, Shapes(icon));
    }

    private static int Shapes(Image image)
    {
        // A new canvas for each call, so that counts from earlier drawings do not add up.
        var canvas = new CountingCanvas();
        image.Picture!(canvas, image.Layout.Rect);
        return canvas.Shapes;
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
