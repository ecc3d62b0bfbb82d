/*
 * Follows the veil over the real scenes: absent on a scene loaded before any frame, full on the
 * first frame of a later one, then soon gone, without blocking presses. The shared game starts at
 * the intro and runs on to the menu.
 */
using InkShield.Content;
using InkShield.Frame;
using InkShield.Platform.Hosting;
using InkShield.Platform.UI;

namespace InkShield.Tests.Menus;

/// <summary>The real game's scene changes: each new scene fades in, and the fade never holds up the player.</summary>
public sealed class SceneFadeTests : IDisposable
{
    private readonly MenuTestHost game = MenuTestHost.RealGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Searches anew at each read, so after a scene change it gives the new scene's veil.
    /// </summary>
    private SceneFadeIn Fade => game.Find<SceneFadeIn>("SceneFade");

    [Fact]
    public void TheSceneLoadedBeforeTheFirstFrameShowsAtOnce()
    {
        // The shared game has already run a frame before its intro loads, so this case needs a
        // host of its own.
        using var launch = new HeadlessHost(SceneList.Build());
        launch.LoadScene(GameScenes.StartUp);
        launch.RunFrame();

        Assert.Equal(GameScenes.StartUp, launch.Engine.Scenes.ActiveName);
        Assert.DoesNotContain(launch.Engine.Lifecycle.Objects, o => o.Alive && o.Name == "SceneFade");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheMenuOpensUnderAVeilThatClearsWithinAQuarterOfASecondPausedOrNot(float timeScale)
    {
        Assert.True(game.Host.RunUntil(() => game.ActiveScene == GameScenes.Menu, 600));
        // At scale 0 the game is paused, so the fade can only finish if it runs on unscaled time.
        game.Host.Engine.Clock.TimeScale = timeScale;
        game.Host.RunFrame();
        Assert.Equal(1, Fade.Opacity, 2);
        // Kept because the wait must watch this same veil until it switches itself off.
        var fade = Fade;

        var start = game.Host.Engine.Clock.UnscaledTime;
        Assert.True(game.Host.RunUntil(() => !fade.SceneObject.ActiveSelf, 60));

        Assert.InRange(game.Host.Engine.Clock.UnscaledTime - start, SceneFadeIn.Duration - 0.02f, 0.25f);
    }

    [Fact]
    public void APressInTheSceneFirstFramesReachesItsButtonThroughTheVeil()
    {
        Assert.True(game.Host.RunUntil(() => game.ActiveScene == GameScenes.Menu, 600));
        game.Host.RunFrame();
        Assert.True(Fade.Opacity > 0.5f);

        game.Click(game.Find<Button>("Play"));

        // The load may still be pending or already done after the two frames of the click.
        Assert.True(game.Host.Engine.Scenes.HasPendingLoad || game.ActiveScene == "Level_1");
        game.RunUntilScene("Level_1");
        Assert.Equal(1, Fade.Opacity, 2);
    }
}
