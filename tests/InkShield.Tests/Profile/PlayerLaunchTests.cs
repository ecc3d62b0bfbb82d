/*
 * Checks what a launch writes, logs and reports on a first start, on a later start and with Zero
 * set. Calling Launch again on the same host acts as another start of the game over the same
 * store, whereas LoadBoot loads a scene within the running session. Forget drops the writes, log
 * lines and events recorded so far but keeps the stored values, so the assertions after it see
 * only what the next call did.
 */
using InkShield.Platform.Logging;
using InkShield.Profile;

namespace InkShield.Tests.Profile;

public sealed class PlayerLaunchTests : IDisposable
{
    private readonly ProfileHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FirstLaunchWritesExactlyTheStartingStore()
    {
        game.Launch();

        // Whole dictionaries are compared, so an extra key fails the test too. The star total, for
        // one, has no key until stars are won.
        Assert.Equal(
            new Dictionary<string, int> { ["starts"] = 1, ["coins"] = 0, ["skin"] = 0, ["level"] = 1 },
            game.Prefs.Ints);
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["skins"] = """{"Items":[0]}""",
                ["levels"] = """{"Items":[1]}""",
                ["level_stars"] = """{"Items":[0]}""",
            },
            game.Prefs.Strings);
        Assert.Equal(1, game.Prefs.SaveCount);
    }

    [Fact]
    public void FirstLaunchSetsUpTheStartingProfile()
    {
        game.Launch();

        Assert.True(Player.isInit);
        Assert.Equal(0, Player.coins);
        Assert.Equal(0, Player.skin);
        Assert.Equal([0], Player.skins);
        Assert.Equal(1, Player.nextLevel);
        Assert.Equal([1], Player.levels);
        Assert.Equal([0], Player.levelStars);
    }

    [Fact]
    public void FirstLaunchLogsEnterSetUpFirstLevelAndSyncInOrder()
    {
        game.Launch();

        string[] milestones = ["Enter 1", "Player set up from zero", "Save old level 1", "Player sync"];
        var lines = game.Host.Log.Lines.ToList();
        var positions = milestones.Select(m => lines.IndexOf(m)).ToList();
        // IndexOf gives -1 for a missing line, and a missing first milestone would still pass the
        // order check, so absence is ruled out first. Other lines may stand between the
        // milestones.
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
        Assert.Equal(LogLevel.Warning, game.Host.Log.Entries.Single(e => e.Message == "Enter 1").Level);
        Assert.Equal(LogLevel.Warning, game.Host.Log.Entries.Single(e => e.Message == "Player sync").Level);
        Assert.Contains("""Set skins: {"Items":[0]}""", lines);
    }

    /// <summary>
    /// Listeners of OnSetUp can rely on the count, coins and skin being stored, but not yet on the
    /// skins, levels or stars lists.
    /// </summary>
    [Fact]
    public void FirstLaunchAnnouncesTheProfileBeforeAnyListIsWritten()
    {
        string[]? keysAtSetUp = null;
        void OnSetUp() => keysAtSetUp = [.. game.Store.WrittenKeys.Distinct()];
        Player.OnSetUp += OnSetUp;
        try
        {
            game.Launch();
        }
        finally
        {
            Player.OnSetUp -= OnSetUp;
        }

        // If the event is never raised the keys stay null, and the empty list in their place fails
        // the comparison.
        Assert.Equal(["starts", "coins", "skin"], keysAtSetUp ?? []);
    }

    [Fact]
    public void EachLaunchInitialisesAnalyticsAndReportsTheOpening()
    {
        game.Launch();

        Assert.Equal(1, game.Host.Analytics.Initializations);
        Assert.Equal(["customFields(Gameopened, 0.0, {start:1}, False)"], game.Host.Analytics.Events.Select(e => e.ToString()));
        Assert.Contains("Gameopened [analytics]", game.Host.Log.Lines);
    }

    [Fact]
    public void SecondLaunchCountsItAndLoadsTheProfileWithoutRewritingIt()
    {
        game.Launch();
        Player.ChangeCoins(250);
        Player.SaveLevel(1, 2);
        game.Forget();

        game.Launch();

        // Loading writes nothing but the launch count. The coins and the win on level 1, which
        // opened level 2, come back from what the first session stored.
        Assert.Equal([("starts", (object)2)], game.Store.Writes);
        Assert.Contains("Enter 2", game.Host.Log.Lines);
        Assert.Contains("Player set up from saves", game.Host.Log.Lines);
        Assert.Equal(250, Player.coins);
        Assert.Equal([1, 2], Player.levels);
        Assert.Equal([2, 0], Player.levelStars);
        Assert.Equal(2, Player.nextLevel);
        Assert.Equal(["customFields(Gameopened, 0.0, {start:2}, False)"], game.Host.Analytics.Events.Select(e => e.ToString()));
    }

    [Fact]
    public void ZeroStartsEveryLaunchFreshButKeepsTheStarTotal()
    {
        game.Zero = true;
        game.Launch();
        Player.ChangeCoins(300);
        Player.SaveLevel(1, 3);
        game.Forget();

        game.Launch();

        var starts = game.Store.Writes.Where(w => w.Key == "starts").Select(w => w.Value);
        // The count is first put back to 0 and then raised to 1, so the launch takes the path of a
        // first one.
        Assert.Equal([0, 1], starts);
        Assert.Contains("Player set up from zero", game.Host.Log.Lines);
        Assert.Equal(0, Player.coins);
        Assert.Equal([1], Player.levels);
        Assert.Equal(1, game.Prefs.GetInt("level"));
        // The starting profile does not write the star total, so the 3 stars won before the
        // restart remain.
        Assert.Equal(3, game.Prefs.GetInt("stars"));
    }

    [Fact]
    public void TheProfileIsSetUpBeforeOtherComponentsOfTheSceneStart()
    {
        game.Launch();

        // Reader may be null, and Assert.True fails on null, so a component that never ran cannot
        // pass unnoticed.
        Assert.True(game.Reader?.SawProfileSetUp);
    }

    [Fact]
    public void LaterScenesOnlyInitialiseAnalyticsAgain()
    {
        game.LaunchAndForget();

        game.LoadBoot();

        // Forget does not reset this counter, so it holds one from the launch and one from the
        // later scene.
        Assert.Equal(2, game.Host.Analytics.Initializations);
        Assert.Empty(game.Store.Writes);
        Assert.Empty(game.Host.Analytics.Events);
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.StartsWith("Enter", StringComparison.Ordinal));
    }

    [Fact]
    public void ResetClearsTheSessionFlagsButNotTheStore()
    {
        game.Launch();
        Player.playEvent = true;
        Player.bonus = true;
        game.Forget();

        // Reset touches only the static fields. The stored count stays at 1, so the next launch
        // would be the second and would load the profile.
        Player.Reset();

        Assert.False(Player.isInit);
        Assert.False(Player.playEvent);
        Assert.False(Player.bonus);
        Assert.Empty(game.Store.Writes);
        Assert.Equal(1, game.Prefs.GetInt("starts"));
    }

    /// <summary>
    /// The flag is static and would otherwise carry over from one launch to the next.
    /// </summary>
    [Fact]
    public void ALaunchClearsTheEventRequest()
    {
        game.Launch();
        Player.playEvent = true;

        game.Launch();

        Assert.False(Player.playEvent);
    }
}
