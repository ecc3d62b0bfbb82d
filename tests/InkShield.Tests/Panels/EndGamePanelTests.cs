/*
 * Follows the end-of-level panel from the outcome of a level to the way out of it. Each test opens
 * Level_1, forces a win or a fail through PanelLevel, and runs frames until the win or lose page
 * appears after its delay. From there it checks sound, the extra-stars offer, the shop, or an exit
 * by next, roulette or skip. Coins and the current level are read from Player and LevelManager
 * after the next scene has loaded, and log counts show how often a step ran.
 */
using InkShield.Frame;
using InkShield.Level;
using InkShield.Profile;

namespace InkShield.Tests.Panels;

public sealed class EndGamePanelTests : IDisposable
{
    private readonly PanelLevel level = new();

    public EndGamePanelTests() => level.Open();

    public void Dispose() => level.Dispose();

    private EndGamePanel Panel => level.Panel;

    [Fact]
    public void EverythingStartsHiddenWhileThePanelListens()
    {
        Assert.False(Panel.win.ActiveSelf);
        Assert.False(Panel.lose.ActiveSelf);
        Assert.False(Panel.addStars.ActiveSelf);
        Assert.False(Panel.shop.ActiveSelf);
        // The panel object itself stays active while its pages are hidden, since it has to react
        // when the level ends.
        Assert.True(Panel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void PlayStartsTheBuzz()
    {
        level.Play();
        Assert.True(PanelLevel.Playing(GameSounds.Bee));
    }

    [Fact]
    public void AFailShowsTheLosePanelAfterItsDelayWithTheFailSoundAtOnce()
    {
        level.Fail();
        Assert.True(PanelLevel.Playing(GameSounds.Fail));
        // The fail sound does not cut the buzz, which goes on until the lose page opens.
        Assert.True(PanelLevel.Playing(GameSounds.Bee));

        var delay = level.TimeUntil(() => Panel.lose.ActiveSelf);

        // The condition is checked only between frames, so the page can be seen up to one frame
        // late, but not before 1.2 s.
        Assert.InRange(delay, 1.2f, 1.2f + level.Host.FrameTime);
        Assert.False(PanelLevel.Playing(GameSounds.Bee));
        Assert.True(PanelLevel.Audio.main.source!.Mute);
        Assert.False(Panel.win.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 3.5f)]
    public void TheMusicFallsSilentFromThePanelOpeningForItsSpell(bool win, float silence)
    {
        if (win)
        {
            level.Win(0.9f);
        }
        else
        {
            level.Fail();
        }

        var shown = win ? Panel.win : Panel.lose;
        level.TimeUntil(() => shown.ActiveSelf);
        var music = PanelLevel.Audio.main.source!;
        Assert.True(music.Mute);
        // The music is muted, not stopped: it still counts as playing and becomes audible again
        // when the mute is lifted.
        Assert.True(music.IsPlaying);

        // The limit of 1000 frames is about 16.7 s at 60 frames per second, well beyond the
        // longest silence of 3.5 s.
        var muted = level.TimeUntil(() => !music.Mute, 1000);

        Assert.InRange(muted, silence - level.Host.FrameTime, silence + level.Host.FrameTime);
    }

    [Fact]
    public void TheBuzzRunsUntilTheLosePanelOpens()
    {
        level.Fail();
        // 1.1 s stops just short of the 1.2 s delay, so the page must still be hidden and the buzz
        // still running.
        level.Host.RunSeconds(1.1f);
        Assert.True(PanelLevel.Playing(GameSounds.Bee));
        Assert.False(Panel.lose.ActiveSelf);
    }

    /// <summary>
    /// Both settings are tried because a three-star win leaves no stars to offer, whatever the
    /// preference says.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AThreeStarWinShowsTheWinPanelAfterItsDelayAndNeverTheOffer(int showAd)
    {
        level.Host.Prefs.SetInt(PreferenceKeys.ShowAd, showAd);
        level.Win(0.9f);

        var delay = level.TimeUntil(() => Panel.win.ActiveSelf);
        // The further second outlasts the 0.3 s after which an offer would follow the panel.
        level.Host.RunSeconds(1);

        Assert.InRange(delay, 0.7f, 0.7f + level.Host.FrameTime);
        Assert.True(PanelLevel.Playing(GameSounds.Win));
        Assert.False(PanelLevel.Playing(GameSounds.Bee));
        Assert.False(Panel.addStars.ActiveSelf);
    }

    [Fact]
    public void ATwoStarWinWithTheOfferAllowedShowsItShortlyAfterThePanel()
    {
        level.Host.Prefs.SetInt(PreferenceKeys.ShowAd, 1);
        // 0.4 of the ink left earns two stars, which leaves one star to offer.
        level.Win(0.4f);
        level.TimeUntil(() => Panel.win.ActiveSelf);

        var delay = level.TimeUntil(() => Panel.addStars.ActiveSelf);

        // Panel and offer are both noticed only at frame boundaries, so the gap may be off by one
        // frame either way.
        Assert.InRange(delay, 0.3f - level.Host.FrameTime, 0.3f + level.Host.FrameTime);
    }

    [Fact]
    public void ATwoStarWinWithoutTheOfferAllowedNeverShowsIt()
    {
        level.Win(0.4f);
        level.TimeUntil(() => Panel.win.ActiveSelf);
        // No preference was set here, so the offer is not allowed. Two seconds are ample for one
        // to show by mistake.
        level.Host.RunSeconds(2);
        Assert.False(Panel.addStars.ActiveSelf);
    }

    [Fact]
    public void PressingNextTwicePaysOnceAndLoadsTheNextLevelOnce()
    {
        level.Win(0.4f);
        level.TimeUntil(() => Panel.win.ActiveSelf);

        level.Call(Panel.NextLevel);
        level.Call(Panel.NextLevel);
        level.RunUntilScene("Level_2");

        // A two-star win is worth 10 coins. Both presses reach the handler and are logged, but
        // only the first pays and starts the load.
        Assert.Equal(10, Player.coins);
        Assert.Equal(2, level.Host.Log.Count("Press next level"));
        Assert.Equal(1, level.Host.Log.Count("To next level"));
        Assert.Equal(1, level.Host.Log.Count("Go to level 2"));
    }

    [Fact]
    public void TheRouletteThenNextPaysOnceMultiplied()
    {
        level.Win(0.4f);
        level.TimeUntil(() => Panel.win.ActiveSelf);
        level.Host.RunFrame();
        // The multiplier is read before the claim so that the expected payment is known: a
        // multiplier of 3 makes the 10 coins 30.
        var multiplier = level.Roulette.multy;
        var panel = Panel;
        var next = panel.onePressButtons[0];

        level.Call(panel.MoreCoins);
        Assert.All(panel.onePressButtons, b => Assert.False(b.Interactable));
        // Claiming has already disabled this button, so the tap must do nothing. The zero count of
        // "Press next level" below confirms it.
        level.Tap(next);
        level.RunUntilScene("Level_2");

        Assert.Equal(10 * multiplier, Player.coins);
        Assert.Equal(1, level.Host.Log.Count("To next level"));
        Assert.Equal(0, level.Host.Log.Count("Press next level"));
    }

    [Fact]
    public void TheNextButtonPaysThePendingReward()
    {
        level.Win(0.9f);
        level.TimeUntil(() => Panel.win.ActiveSelf);
        level.Host.RunFrame();

        level.Tap(Panel.onePressButtons[0]);
        level.RunUntilScene("Level_2");

        Assert.Equal(20, Player.coins);
    }

    [Fact]
    public void TheShopOpensOverTheWinPanelAndClosesAgain()
    {
        level.Win(0.9f);
        level.TimeUntil(() => Panel.win.ActiveSelf);

        level.Call(Panel.OpenShop);

        Assert.True(Panel.shop.ActiveSelf);
        Assert.False(Panel.confetti.ActiveSelf);
        Assert.Contains("clickShop [analytics]", level.Host.Log.Lines);
        level.Host.RunFrame();
        level.Tap(level.Find("Close").GetComponent<InkShield.Platform.UI.Button>()!);
        Assert.False(Panel.shop.ActiveSelf);
    }

    [Fact]
    public void SkippingFromTheLosePanelLoadsTheNextLevelWithoutReward()
    {
        level.Fail();
        level.TimeUntil(() => Panel.lose.ActiveSelf);
        level.Host.RunFrame();
        var skip = level.Find("Skip").GetComponent<InkShield.Platform.UI.Button>()!;

        level.Tap(skip);
        level.RunUntilScene("Level_2");

        Assert.Equal(0, Player.coins);
        Assert.Equal(1, level.Host.Log.Count("Skip level"));
        // Skipping moves on to level 2 without recording a star for level 1 or paying any coins.
        Assert.Equal(0, Player.GetLevelStars(1));
        Assert.Equal(2, LevelManager.level);
    }

    [Fact]
    public void ARestartDuringTheFailDelayEndsTheOldRoutineSilently()
    {
        level.Fail();
        level.Host.RunSeconds(0.5f);

        level.Call(level.Single<PauseMenu>().RestartGame);
        level.RunUntilScene("Level_1");
        // The restart came 0.5 s into the 1.2 s delay. Running 1.5 s more passes the remaining 0.7
        // s, so a surviving routine would have shown the lose page and muted the music by now.
        level.Host.RunSeconds(1.5f);

        Assert.Equal(GameState.Draw, GameStateManager.State);
        // The panel is looked up again through the level, because the restart has replaced the one
        // that was failing.
        Assert.False(level.Panel.lose.ActiveSelf);
        Assert.False(PanelLevel.Audio.main.source!.Mute);
        Assert.DoesNotContain(level.Host.Log.Entries, e => e.Level == InkShield.Platform.Logging.LogLevel.Error);
    }
}
