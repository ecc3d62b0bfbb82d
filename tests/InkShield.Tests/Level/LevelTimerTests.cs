/*
 * Plays a loaded Level_1 through its seven-second countdown and checks what the player sees (label
 * and fill), what is logged and which game state results. The constructor loads the level,
 * switches it to Play and notes the host time of that switch. Tests then move the host on with
 * RunUntilAfterPlay, whose seconds count from that moment, and interrupt the countdown with a
 * failure, a pause, a restart or a scene change. LevelTimer and GameStateManager are reached
 * through their static instances, so the level has to be loaded before either is touched.
 */
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.UI;

namespace InkShield.Tests.Level;

public sealed class LevelTimerTests : IDisposable
{
    private readonly LevelHost level = new();
    /// <summary>
    /// Zero point for the times in these tests, taken right after the switch to Play because
    /// loading may already have used up host time.
    /// </summary>
    private readonly float playAt;

    public LevelTimerTests()
    {
        level.Load("Level_1");
        // The full count stands on the label before Play begins.
        Assert.Equal("7", Label.Text);
        GameStateManager.Instance!.ChangeState(GameState.Play);
        playAt = level.Host.Time;
    }

    public void Dispose() => level.Dispose();

    private static TextLabel Label => LevelTimer.Instance!.timerText;

    private static Image Fill => LevelTimer.Instance!.filler!;

    private void RunUntilAfterPlay(float seconds) => level.RunUntilTime(playAt + seconds);

    [Fact]
    public void WithoutAFailureTheWinComesSevenSecondsAfterPlay()
    {
        Assert.Equal("7", Label.Text);
        // The log runs one second ahead of the label: "6" is logged as soon as Play starts but
        // shown only once the first second is over.
        Assert.Equal("6", level.Host.Log.Lines.Last(l => l.Length == 1));
        RunUntilAfterPlay(1.02f);
        Assert.Equal("6", Label.Text);
        RunUntilAfterPlay(6.9f);
        Assert.Equal("1", Label.Text);
        Assert.Equal(GameState.Play, LevelHost.State);

        Assert.True(level.Host.RunUntil(() => LevelHost.State == GameState.Win, 30));

        Assert.InRange(level.Host.Time - playAt, 7, 7.1f);
        Assert.Equal("0", Label.Text);
        // One-character lines are the logged digits. Comparing the filtered list as a whole pins
        // the order too, with the timeout after "0" and the win after the timeout.
        Assert.Equal(["6", "5", "4", "3", "2", "1", "0", "Timeout", "Level win True"], level.Host.Log.Lines.Where(l => l.Length == 1 || l == "Timeout" || l.StartsWith("Level win", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A failure at 3.5 lets the fourth second finish, so the label goes from 4 to 3 and stays
    /// there. At 6.5 the running second is the last one, so 0 and the timeout still come, but the
    /// win request carries False and the state stays Fail.
    /// </summary>
    [Theory]
    [InlineData(3.5f, "3", false)]
    [InlineData(6.5f, "0", true)]
    public void AFailureStopsTheCountdownAtTheEndOfTheRunningSecond(float failAt, string shown, bool timeout)
    {
        RunUntilAfterPlay(failAt);
        level.Call(LevelManager.FailLevel);

        // Looks just past the end of the running second: 3.5 rounds up to 4, so the check falls at
        // 4.05.
        RunUntilAfterPlay(MathF.Ceiling(failAt) + 0.05f);
        Assert.Equal(shown, Label.Text);
        RunUntilAfterPlay(9);

        Assert.Equal(shown, Label.Text);
        Assert.Equal(timeout, level.Host.Log.Lines.Contains("Timeout"));
        Assert.Equal(timeout, level.Host.Log.Lines.Contains("Level win False"));
        Assert.Equal(GameState.Fail, LevelHost.State);
    }

    [Fact]
    public void TheFillDrainsWithinEachSecond()
    {
        RunUntilAfterPlay(2.25f);
        var early = Fill.FillAmount;
        RunUntilAfterPlay(2.75f);

        // A quarter into the third second about 0.75 of the fill is left, and at 2.75 about 0.25.
        Assert.InRange(early, 0.7f, 0.8f);
        Assert.InRange(Fill.FillAmount, 0.2f, 0.3f);
    }

    [Fact]
    public void APauseFreezesTheCountdown()
    {
        RunUntilAfterPlay(2.5f);
        var fill = Fill.FillAmount;
        level.Host.Engine.Clock.TimeScale = 0;
        level.Host.RunFrames(600);

        Assert.Equal("5", Label.Text);
        Assert.Equal(fill, Fill.FillAmount);
        Assert.DoesNotContain("Timeout", level.Host.Log.Lines);

        level.Host.Engine.Clock.TimeScale = 1;
        Assert.True(level.Host.RunUntil(() => LevelHost.State == GameState.Win, 300));
        // Host time stands still while the time scale is 0, so the 600 paused frames add nothing
        // to the seven seconds.
        Assert.InRange(level.Host.Time - playAt, 7, 7.1f);
    }

    [Fact]
    public void ARestartStopsTheCountdown()
    {
        RunUntilAfterPlay(1.5f);

        level.Call(() => GameStateManager.Instance!.ChangeState(GameState.Restart));
        RunUntilAfterPlay(9);

        // The second running at 1.5 still ends and turns 6 into 5, then nothing more is counted.
        Assert.Equal("5", Label.Text);
        Assert.DoesNotContain("Timeout", level.Host.Log.Lines);
    }

    /// <summary>The old countdown's last second ends in the reloaded level, which must not take it as its own.</summary>
    [Theory]
    [InlineData(6.5f)]
    [InlineData(6.9f)]
    public void ARestartInTheLastSecondDoesNotWinTheReloadedLevel(float restartAt)
    {
        RunUntilAfterPlay(restartAt);

        level.Call(LevelManager.Restart);
        RunUntilAfterPlay(9);

        // Draw and "7" belong to the reloaded level, which waits for its own Play.
        Assert.Equal(GameState.Draw, LevelHost.State);
        Assert.Equal("7", Label.Text);
        Assert.DoesNotContain("Timeout", level.Host.Log.Lines);
        Assert.DoesNotContain(level.Host.Log.Lines, l => l.StartsWith("Level win", StringComparison.Ordinal));
    }

    [Fact]
    public void LeavingTheSceneEndsTheCountdownWithoutAWinRequest()
    {
        RunUntilAfterPlay(1.5f);

        level.Host.Engine.Scenes.Load("MenuScene");
        RunUntilAfterPlay(9);

        Assert.DoesNotContain("Timeout", level.Host.Log.Lines);
        Assert.DoesNotContain(level.Host.Log.Lines, l => l.StartsWith("Level win", StringComparison.Ordinal));
    }
}
