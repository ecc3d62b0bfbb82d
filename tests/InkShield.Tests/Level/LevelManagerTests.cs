/*
 * Plays levels and events on a LevelHost and checks what LevelManager pays, saves, reports and
 * loads. The usual path sets the Player fields, loads a scene, which leaves it in Draw, settles it
 * with WinWithInk or FailLevel, and moves on with NextLevel, SkipLevel, Restart or GoToMenu. The
 * outcome is read from static members of LevelManager and Player and from the host's log. Moves go
 * through level.Call so that routines they start continue under the frame loop.
 */
using InkShield.Audio;
using InkShield.Frame;
using InkShield.Profile;
using InkShield.Tests.Level;
using LevelManager = InkShield.Level.LevelManager;

namespace InkShield.Tests.Level;

public sealed class LevelManagerTests : IDisposable
{
    private readonly LevelHost level = new();

    public LevelManagerTests()
    {
        // Runs after the host field has opened the first scene, so a test begins with no stars or
        // coins from an earlier one.
        LevelManager.stars = 0;
        LevelManager.coins = 0;
    }

    public void Dispose() => level.Dispose();

    private IEnumerable<string> Log => level.Host.Log.Lines;

    private static AudioManager Audio => AudioManager.Instance!;

    /// <summary>
    /// Both effects loop, so one found silent later was stopped and did not simply run out.
    /// </summary>
    private static void PlayEffects()
    {
        Audio.PlaySound(LevelHost.BuzzSound);
        Audio.PlaySound(LevelHost.KeptSound);
    }

    private static void AssertOnlyTheKeptSoundsAndTheMusicPlay()
    {
        Assert.False(Audio.GetSource(LevelHost.BuzzSound).IsPlaying);
        Assert.True(Audio.GetSource(LevelHost.KeptSound).IsPlaying);
        Assert.True(Audio.main.source!.IsPlaying);
    }

    /// <summary>Opens level 1 again, as the level select would after a win moved the profile on.</summary>
    private void OpenLevelOne()
    {
        // A numbered level takes its number from Player.nextLevel and not from the scene's name. A
        // win has moved that on to 2, so it must be set back before the load.
        Player.playEvent = false;
        Player.nextLevel = 1;
        level.Load("Level_1");
    }

    [Fact]
    public void ANormalLevelOpensWithItsNumberAStartReportAndAProfileEntry()
    {
        level.Load("Level_2");

        // The scene is Level_2, but a new profile's nextLevel is 1, so the level opens, reports
        // and is entered as 1.
        Assert.Equal(1, LevelManager.level);
        Assert.Equal(GameState.Draw, LevelHost.State);
        Assert.Contains("FirstSession Level_1 Start [analytics]", Log);
        Assert.Contains(1, Player.levels);
        Assert.DoesNotContain("Event scene", Log);
    }

    [Fact]
    public void AfterTheFirstLaunchTheStartReportIsAPlainLevelProgress()
    {
        // Set before the load, because the report is written as the level opens.
        level.Host.Prefs.SetInt(PreferenceKeys.Starts, 4);
        level.Load("Level_1");

        Assert.Contains("Level_1 Start [analytics]", Log);
        Assert.DoesNotContain(Log, l => l.StartsWith("FirstSession", StringComparison.Ordinal));
    }

    /// <summary>
    /// More than half the ink gives three stars, more than a quarter gives two, and anything less
    /// gives one. The limits themselves fall to the lower side: 0.5 gives two and 0.25 gives one. A
    /// win with no ink left still earns a star.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0.51f, 3)]
    [InlineData(0.5f, 2)]
    [InlineData(0.26f, 2)]
    [InlineData(0.25f, 1)]
    [InlineData(0f, 1)]
    public void StarsComeFromTheInkLeft(float inkLeft, int stars)
    {
        OpenLevelOne();

        level.WinWithInk(inkLeft);

        Assert.Equal(stars, LevelManager.stars);
        Assert.Contains($"Get {stars} stars", Log);
        Assert.Contains($"Level stars {stars}", Log);
        Assert.Equal(GameState.Win, LevelHost.State);
        Assert.Equal(stars, Player.GetLevelStars(1));
    }

    /// <summary>
    /// One, two and three stars are worth 5, 10 and 20 coins, and a win pays the difference from
    /// the saved best. In the first row two stars pay 10, three stars then pay 20 - 10 = 10, and
    /// the weak third win pays 0. The stars shown are the best so far, so that third win still
    /// reads 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.4f, 1f, 0.1f }, new[] { 2, 3, 3 }, new[] { 10, 10, 0 })]
    [InlineData(new[] { 0.1f, 0.1f }, new[] { 1, 1 }, new[] { 5, 0 })]
    [InlineData(new[] { 1f, 0.4f }, new[] { 3, 3 }, new[] { 20, 0 })]
    public void AWinPaysWhatItsStarsAddOverTheSavedBest(float[] inkLeft, int[] stars, int[] coins)
    {
        for (var i = 0; i < inkLeft.Length; i++)
        {
            OpenLevelOne();

            level.WinWithInk(inkLeft[i]);

            Assert.Equal(stars[i], LevelManager.stars);
            Assert.Equal(coins[i], LevelManager.coins);
            Assert.Contains($"Level coins {coins[i]}", Log);
        }
    }

    [Fact]
    public void ANumberedWinIsReportedAndSavedAfterTheWinState()
    {
        OpenLevelOne();
        // Drops the lines written while the level opened, so the order checked below is that of
        // the win alone.
        level.Host.Log.Clear();

        level.WinWithInk(0.4f);

        var lines = Log.ToList();
        Assert.True(lines.IndexOf("Game state: Win") < lines.IndexOf("FirstSession Level_1 Complete [analytics]"));
        Assert.Equal(2, Player.nextLevel);
        // The win saves the progress but not the money: the coins reach the player only with
        // NextLevel.
        Assert.Equal(0, Player.coins);
    }

    [Fact]
    public void TheAllStarsOfferAfterAOneStarWinRaisesTheRewardAndSavesThreeStars()
    {
        OpenLevelOne();
        level.WinWithInk(0.1f);
        Assert.Equal(5, LevelManager.coins);
        var raised = new List<string>();
        void Coins() => raised.Add($"coins {LevelManager.coins}");
        void Stars() => raised.Add($"stars {LevelManager.stars}");
        // These events are static, so the handlers come off in the finally block; left on, they
        // would go on hearing later tests.
        LevelManager.OnChangeCoins += Coins;
        LevelManager.OnChangeStars += Stars;
        try
        {
            LevelManager.AllStars();
        }
        finally
        {
            LevelManager.OnChangeCoins -= Coins;
            LevelManager.OnChangeStars -= Stars;
        }

        // The reward goes from 5 to 15, the gap between three stars (20) and one (5). The coins
        // event comes before the stars event, and each handler already reads the new value.
        Assert.Equal(["coins 15", "stars 3"], raised);
        Assert.Equal(3, Player.GetLevelStars(1));
        Assert.Equal(GameState.Win, LevelHost.State);
    }

    /// <summary>
    /// Events pay 20, 30 or 40 coins by stars and compare with no saved best, so the second round
    /// pays the same as the first.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1, 20)]
    [InlineData(0.4f, 2, 30)]
    [InlineData(0.9f, 3, 40)]
    public void AnEventWinPaysInFullEveryTime(float inkLeft, int stars, int coins)
    {
        for (var round = 0; round < 2; round++)
        {
            Player.playEvent = true;
            level.Load("Event_1");

            level.WinWithInk(inkLeft);

            Assert.Equal(stars, LevelManager.stars);
            Assert.Equal(coins, LevelManager.coins);
        }

        // An event's number is its scene's index in the build list, here 6. It is no level number,
        // so it must not get into Player.levels.
        Assert.Equal(Array.IndexOf(LevelHost.Scenes, "Event_1"), LevelManager.level);
        Assert.Contains("Event scene", Log);
        Assert.Contains("Event end", Log);
        Assert.Contains("Event played: False", Log);
        Assert.Contains("dailyEvent [analytics]", Log);
        Assert.DoesNotContain(Log, l => l.Contains("Complete [analytics]", StringComparison.Ordinal));
        Assert.DoesNotContain(LevelManager.level, Player.levels);
    }

    [Fact]
    public void AMultipliedRewardIsPaidByTheNextLevelMoveWhichLoadsTheNextLevelLater()
    {
        OpenLevelOne();
        level.WinWithInk(0.4f);
        Assert.Equal(10, LevelManager.coins);

        // Multiplying changes only the pending reward, 10 x 5 = 50; NextLevel is what pays it to
        // the player.
        LevelManager.MultyCoins(5);
        level.Call(LevelManager.NextLevel);

        Assert.Contains("New level coins value: 50", Log);
        Assert.Equal(50, Player.coins);
        Assert.Contains("Get coins [analytics]", Log);
        var paidAt = level.Host.Time;
        // The next level loads about 1.5 s after the payment, so at 1.4 s the old scene must still
        // be active. The upper limit of 1.6 s leaves room for whole frames.
        level.Host.RunSeconds(1.4f);
        Assert.Equal("Level_1", level.Host.Engine.Scenes.ActiveName);
        Assert.True(level.RunUntilScene("Level_2"));
        Assert.InRange(level.Host.Time - paidAt, 1.5f, 1.6f);
        Assert.Equal(2, LevelManager.level);
        // Still 50 once the new level is open: the reward was paid once.
        Assert.Equal(50, Player.coins);
    }

    /// <summary>
    /// From 99 the skip reaches the last level, from 100 it goes to the first scene, and from an
    /// event it goes to the menu with nextLevel left at 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, "Level_2", 2)]
    [InlineData(99, false, "Level_100", 100)]
    [InlineData(100, false, "StartUp", 1)]
    [InlineData(1, true, "MenuScene", 1)]
    public void SkippingGoesToTheNextLevelTheMenuAfterAnEventOrBackToTheFirstScene(int from, bool fromEvent, string loaded, int nextLevel)
    {
        Player.playEvent = fromEvent;
        level.Load(fromEvent ? "Event_1" : "Level_1");
        // Overwrites the number after the load, so the skip counts from this value whatever scene
        // is open.
        LevelManager.level = from;

        level.Call(LevelManager.SkipLevel);

        Assert.Contains($"Go to level {from + 1}", Log);
        // A skip has no delay: two frames are enough, unlike the 1.5 s that NextLevel takes after
        // a win.
        Assert.True(level.RunUntilScene(loaded, 2));
        Assert.Equal(nextLevel, Player.nextLevel);
    }

    [Fact]
    public void FinishingAnEventPaysAndGoesStraightToTheMenu()
    {
        Player.playEvent = true;
        level.Load("Event_1");
        level.WinWithInk(1);
        var scenes = new List<string>();

        level.Call(LevelManager.NextLevel);
        // Three seconds outlast the delay after a win, so a numbered level loaded by mistake would
        // show up in the list.
        var end = level.Host.Time + 3;
        while (level.Host.Time < end)
        {
            level.Host.RunFrame();
            scenes.Add(level.Host.Engine.Scenes.ActiveName);
        }

        Assert.Equal(40, Player.coins);
        // Distinct keeps the order of first appearance, so this also proves that no other scene
        // came in between.
        Assert.Equal(["Event_1", "MenuScene"], scenes.Distinct());
    }

    [Fact]
    public void WinningTheLastLevelAndMovingOnPaysThenLoadsTheFirstScene()
    {
        Player.nextLevel = 100;
        level.Load("Level_100");
        level.WinWithInk(1);

        level.Call(LevelManager.NextLevel);

        // Three stars with no saved best pay the full 20, and they are paid before the scene
        // changes.
        Assert.Equal(20, Player.coins);
        Assert.True(level.RunUntilScene("StartUp"));
    }

    [Fact]
    public void RestartRequestsRestartReportsItStopsTheSoundsAndOpensTheLevelAgain()
    {
        OpenLevelOne();
        PlayEffects();
        // Cleared so that the first two lines are those written by Restart itself.
        level.Host.Log.Clear();

        level.Call(LevelManager.Restart);

        var lines = Log.ToList();
        Assert.Equal(["Game state: Restart", "restartLevel [analytics]"], lines.Take(2));
        AssertOnlyTheKeptSoundsAndTheMusicPlay();
        Assert.Contains(level.Host.Analytics.Events, e => e.ToString().Contains("restartLevel", StringComparison.Ordinal) && e.ToString().Contains("{level:1}", StringComparison.Ordinal));
        // The reload needs frames to happen; only then does the level report its start and return
        // to Draw.
        level.Host.RunFrames(2);
        Assert.Contains("FirstSession Level_1 Start [analytics]", Log);
        Assert.Equal(GameState.Draw, LevelHost.State);
    }

    [Fact]
    public void TheMenuButtonReportsLeavingStopsTheSoundsAndLoadsTheMenu()
    {
        OpenLevelOne();
        PlayEffects();

        level.Call(LevelManager.GoToMenu);

        Assert.Contains("To main menu", Log);
        Assert.Contains("leaveLevel [analytics]", Log);
        // No frame has run since the call, so it is GoToMenu that silenced the effect and not the
        // scene being replaced.
        AssertOnlyTheKeptSoundsAndTheMusicPlay();
        Assert.True(level.RunUntilScene("MenuScene", 2));
    }

    [Fact]
    public void TheDogDyingAfterTheWinOnlyLogs()
    {
        OpenLevelOne();
        level.WinWithInk(1);
        // With the log and the analytics emptied after the win, whatever is found below comes from
        // FailLevel.
        level.Host.Log.Clear();
        level.Host.Analytics.Clear();

        level.Call(LevelManager.FailLevel);

        Assert.Equal(["Level fail False"], Log);
        Assert.Empty(level.Host.Analytics.Events);
        Assert.Equal(GameState.Win, LevelHost.State);
    }

    [Fact]
    public void AFailSettlesTheLevelOnceAndReportsIt()
    {
        OpenLevelOne();

        // The first call settles the level. The win that follows is refused, logs False and saves
        // no stars.
        level.Call(LevelManager.FailLevel);
        level.Call(LevelManager.WinLevel);

        Assert.Contains("Level fail True", Log);
        Assert.Contains("FirstSession Level_1 Fail [analytics]", Log);
        Assert.Contains("Level win False", Log);
        Assert.Equal(GameState.Fail, LevelHost.State);
        Assert.Equal(0, Player.GetLevelStars(1));
    }

    [Fact]
    public void ARestartedEventLevelStaysAnEventAndAMenuLevelAfterItIsNormal()
    {
        Player.playEvent = true;
        level.Load("Event_1");
        level.Call(LevelManager.Restart);
        level.Host.RunFrames(2);
        // The line is written once per opening, so a count of 2 shows that the restart opened an
        // event again. It must stay at 2 when Level_3 opens below.
        Assert.Equal(2, level.Host.Log.Count("Event scene"));

        Player.playEvent = false;
        Player.nextLevel = 3;
        level.Load("Level_3");

        Assert.Equal(3, LevelManager.level);
        Assert.Equal(2, level.Host.Log.Count("Event scene"));
    }

    [Fact]
    public void RestartingAWonLevelPlaysTheSameLevelAgain()
    {
        OpenLevelOne();
        level.WinWithInk(1);
        // The profile has already moved on to 2, so Restart must keep to the level just played and
        // not read nextLevel.
        Assert.Equal(2, Player.nextLevel);

        level.Call(LevelManager.Restart);
        level.Host.RunFrames(2);

        Assert.Equal("Level_1", level.Host.Engine.Scenes.ActiveName);
        Assert.Equal(1, LevelManager.level);
        Assert.Equal(2, Log.Count(l => l.EndsWith("Level_1 Start [analytics]", StringComparison.Ordinal)));
        Assert.DoesNotContain(Log, l => l.EndsWith("Level_2 Start [analytics]", StringComparison.Ordinal));
        // Level 1 was opened twice but is entered once.
        Assert.Equal([1, 2], Player.levels);
    }

    [Fact]
    public void ANumberedLevelOpenedWhileTheEventRequestIsStillSetIsANormalLevel()
    {
        // The request alone does not make an event: the scene opened is a numbered one, and that
        // decides.
        Player.playEvent = true;
        Player.nextLevel = 2;
        level.Load("Level_2");

        Assert.Equal(2, LevelManager.level);
        Assert.Equal(0, level.Host.Log.Count("Event scene"));
        Assert.Contains(Log, l => l.EndsWith("Level_2 Start [analytics]", StringComparison.Ordinal));

        level.Call(LevelManager.SkipLevel);
        // A skip from an event would lead to the menu, so reaching Level_3 confirms that the level
        // counts as a normal one.
        Assert.True(level.RunUntilScene("Level_3", 2));
    }

    [Fact]
    public void TheLevelStartRunsBeforeOtherStartHooksAndUnpauses()
    {
        level.Host.Engine.Clock.TimeScale = 0;
        var seen = -1;
        // The probe reads the number in its own Start. It sees 1 only if the level's start has
        // already run; otherwise it would see the -5 set below, and -1 would mean that it never
        // ran.
        level.Extras = () => new Platform.Core.SceneObject("Header").AddComponent(new LevelNumberProbe(() => seen = LevelManager.level));
        LevelManager.level = -5;

        level.Load("Level_1");

        Assert.Equal(1, seen);
        Assert.Equal(1, level.Host.Engine.Clock.TimeScale);
    }

    /// <summary>
    /// Hands the moment of its Start to the test, standing in for a scene object that needs the
    /// level number there.
    /// </summary>
    private sealed class LevelNumberProbe(Action read) : Platform.Core.Component
    {
        protected override void Start() => read();
    }
}
