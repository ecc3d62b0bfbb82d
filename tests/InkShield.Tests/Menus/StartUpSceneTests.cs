/*
 * Runs the start-up scene on a headless host and checks how long the intro lasts, which skin its
 * dog wears and how far one slow frame moves it. Whatever the scene must see from its first frame,
 * such as clock scale or profile, is set before Start.
 */
using InkShield.Content;
using InkShield.Menus;

namespace InkShield.Tests.Menus;

public sealed class StartUpSceneTests : IDisposable
{
    private readonly MenuTestHost game = new(StartUpSceneBuilder.Build);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheIntroPlaysForOneAndAHalfSecondsThenLoadsTheMenu()
    {
        game.Host.Engine.Clock.TimeScale = 0;
        game.Start();
        Assert.Equal(1, game.Host.Engine.Clock.TimeScale);

        // The two runs bracket the intro's end: after about 1.4 s the test scene is still active,
        // after about 1.6 s the menu is.
        game.Host.RunSeconds(1.4f);
        Assert.Equal(MenuTestHost.TestScene, game.ActiveScene);

        game.Host.RunSeconds(0.2f);
        Assert.Equal("MenuScene", game.ActiveScene);
    }

    [Fact]
    public void TheIntroDogWearsTheWornSkin()
    {
        MenuTestHost.SetProfile(skin: 3, skins: [0, 3]);

        game.Start();

        Assert.Equal(3, game.Find<MenuSkinDog>("Skins").skinID);
    }

    [Fact]
    public void AStalledFrameMovesTheIntroOnByAtMostAThirtiethSoNothingIsSkipped()
    {
        game.Start();
        var intro = game.Find<StartUpIntro>("Intro");
        var before = intro.Elapsed;

        game.Host.FrameTime = 0.3f;
        game.Host.RunFrame();

        Assert.Equal(before + StartUpIntro.MaxStep, intro.Elapsed, 5);
        Assert.Equal(MenuTestHost.TestScene, game.ActiveScene);
    }
}
