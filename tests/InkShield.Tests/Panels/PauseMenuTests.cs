/*
 * Drives the pause page of an open level through taps, key presses and direct calls, and reads the
 * outcome from the clock's time scale, the page's children, the game state and the log. Pausing is
 * seen as a time scale of 0 and running as 1. The static GameStateManager is read beside the page,
 * because a pause leaves the state at Play. Tests that change scene run the host until the new
 * scene is there before they read anything.
 */
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Input;
using InkShield.Platform.UI;

namespace InkShield.Tests.Panels;

public sealed class PauseMenuTests : IDisposable
{
    private readonly PanelLevel level = new();

    public PauseMenuTests() => level.Open();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Looked up on each use, so that after a restart the tests read the menu of the reloaded
    /// scene.
    /// </summary>
    private PauseMenu Menu => level.Single<PauseMenu>();

    private float TimeScale => level.Host.Engine.Clock.TimeScale;

    private string Countdown => level.Find("Seconds").GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// True only when all children are active, so a false value alone would allow a half-open page.
    /// It would also be true for a page without children, which the first test rules out.
    /// </summary>
    private bool PageShown => Menu.Transform.Children.All(c => c.SceneObject.ActiveSelf);

    private void Tap(string button) => level.Tap(level.Find(button).GetComponent<Button>()!);

    [Fact]
    public void TheLevelStartsRunningWithThePageHidden()
    {
        Assert.Equal(1, TimeScale);
        Assert.NotEmpty(Menu.Transform.Children);
        Assert.All(Menu.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void APauseOfTenSecondsLeavesTheCountdownWhereItWasAndResumingFinishesIt()
    {
        level.Play();
        var playAt = level.Host.Time;
        level.Host.RunSeconds(2.5f);
        Tap("PauseButton");
        var shown = Countdown;
        var pausedAt = level.Host.Time;

        level.Host.RunFrames(600);

        Assert.True(PageShown);
        Assert.Equal(0, TimeScale);
        Assert.Equal(shown, Countdown);
        // Game time has not moved over the 600 frames, which is why the length of the pause drops
        // out of the measurement at the end.
        Assert.Equal(pausedAt, level.Host.Time);
        Assert.Equal(GameState.Play, GameStateManager.State);

        Tap("Resume");
        Assert.False(PageShown);
        Assert.Equal(1, TimeScale);
        Assert.True(level.Host.RunUntil(() => GameStateManager.State == GameState.Win, 1000));
        // Play lasts 7 s of game time: about 2.5 s before the pause and 4.5 s after it. A pause
        // that counted towards the time, or a countdown that began again on resuming, would fall
        // outside the range.
        Assert.InRange(level.Host.Time - playAt, 7f, 7.2f);
    }

    [Fact]
    public void EscapeOpensAndClosesThePage()
    {
        var keys = KeyFeed.Of(level.Host.Engine);

        keys.Press(Key.Escape);
        Assert.True(PageShown);
        Assert.Equal(0, TimeScale);

        keys.Press(Key.Escape);
        Assert.False(PageShown);
        Assert.Equal(1, TimeScale);
    }

    [Fact]
    public void OnceTheWonLevelIsLeftTheKeysWaitForTheNextLevel()
    {
        var keys = KeyFeed.Of(level.Host.Engine);
        level.Win(0.9f);
        level.TimeUntil(() => level.Panel.win.ActiveSelf);
        // All four keys go in within one call, before the next scene is reached. Only the first
        // Enter may act: R must not restart, Escape must not leave the time scale at 0, and the
        // second Enter must not log another "Press next level".
        level.Call(() =>
        {
            keys.Press(Key.Enter);
            keys.Press(Key.R);
            keys.Press(Key.Escape);
            keys.Press(Key.Enter);
        });
        level.RunUntilScene("Level_2");

        Assert.DoesNotContain("restartLevel [analytics]", level.Host.Log.Lines);
        Assert.Equal(1, level.Host.Log.Count("Press next level"));
        Assert.Equal(1, TimeScale);
    }

    [Fact]
    public void RestartingFromThePageReloadsTheLevelRunningAtNormalSpeed()
    {
        level.Play();
        Tap("PauseButton");

        Tap("Restart");
        level.RunUntilScene("Level_1");
        // The reloaded scene gets one frame before its page, state and countdown are read.
        level.Host.RunFrame();

        Assert.Equal(1, TimeScale);
        Assert.False(PageShown);
        Assert.Equal(GameState.Draw, GameStateManager.State);
        Assert.Contains("restartLevel [analytics]", level.Host.Log.Lines);
        Assert.Equal("7", Countdown);
    }

    [Fact]
    public void TheMenuButtonOfThePageLeavesForTheMenu()
    {
        Tap("PauseButton");

        // Searched below the pause page only, since another panel of the level also has a button
        // named "Menu". Single throws unless exactly one matches.
        level.Tap(Menu.Transform.Children.SelectMany(c => c.SceneObject.GetComponentsInChildren<Button>()).Single(b => b.SceneObject.Name == "Menu"));
        level.RunUntilScene("MenuScene");

        Assert.Contains("To main menu", level.Host.Log.Lines);
        Assert.Contains("leaveLevel [analytics]", level.Host.Log.Lines);
    }

    [Fact]
    public void TheHeaderNamesTheLevelTheProfileOpens()
    {
        // The level number and the scene number differ on purpose: a header built from the scene
        // name would read 3.
        level.Open(level: 7, scene: "Level_3");
        Assert.Equal("LEVEL 7", level.Find("LevelNumber").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void TheBackgroundEffectTurnsAQuarterClockwiseInThreeSecondsAndHoldsWhilePaused()
    {
        var fx = new SceneObject("Rays").AddComponent<RotateBackFX>();
        level.Host.RunFrame();
        var start = fx.Transform.Rotation;

        level.Host.RunSeconds(3);
        // Clockwise is negative, and 90 degrees in 3 s is 30 degrees per second. If the effect
        // ignored the pause, the further second below would bring it to about -120.
        Assert.Equal(-90, fx.Transform.Rotation - start, 0.5f);

        level.Call(Menu.PauseGame);
        level.Host.RunSeconds(1);
        Assert.Equal(-90, fx.Transform.Rotation - start, 0.5f);
    }
}
