/*
 * Checks single kinds of damage against a save the constructor makes: 600 coins (700 less 100 for
 * skin 4), skins 0 and 4, levels 1 and 2, three stars on level 1. The launch tests change the
 * store or the boot settings, call Launch and compare Player and the warnings with that save. The
 * coin range test works on the running profile without a relaunch.
 */
using InkShield.Platform.Logging;
using InkShield.Platform.Storage;
using InkShield.Profile;
using InkShield.Tests.Profile;

namespace InkShield.Tests.Quality;

/// <summary>The damages the generated saves found: a debt in the file, a balance at the top of the range, a lost launch count.</summary>
public sealed class DamagedProfileTests : IDisposable
{
    private readonly ProfileHost game = new();

    public DamagedProfileTests()
    {
        game.Launch();
        Player.ChangeCoins(700);
        Player.SaveLevel(1, 3);
        Player.BuySkin(4, 100);
        game.Forget();
    }

    public void Dispose() => game.Dispose();

    private IEnumerable<string> Warnings =>
        game.Host.Log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message != "Player sync" && !e.Message.StartsWith("Enter", StringComparison.Ordinal))
            .Select(e => e.Message);

    [Fact]
    public void ANegativeStoredBalanceIsReportedAndReadAsZero()
    {
        game.Prefs.SetInt("coins", -250);

        game.Launch();

        Assert.Equal(0, Player.coins);
        Assert.Equal("Stored coins -250 are negative; using 0", Assert.Single(Warnings));
        Assert.Equal([1, 2], Player.levels);
    }

    /// <summary>
    /// Sums are held at the int limits: int.MaxValue - 2 plus 25 gives int.MaxValue. A debt inside
    /// the range, 600 - 700 = -100, is kept here, whereas a launch reads a negative balance as 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 2, 25, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 1, -10, int.MinValue)]
    [InlineData(600, -700, -100)]
    public void CoinsStopAtTheEndsOfTheRangeInsteadOfWrapping(int balance, int amount, int expected)
    {
        Player.coins = balance;

        Player.ChangeCoins(amount);

        Assert.Equal(expected, Player.coins);
        Assert.Equal(expected, game.Prefs.GetInt("coins"));
    }

    [Fact]
    public void ALostLaunchCountKeepsTheSavedProfile()
    {
        // The store offers no removal: the launch runs on a copy without the count.
        var damaged = new MemoryPreferenceStore();
        foreach (var (key, value) in game.Prefs.Ints.Where(kv => kv.Key != "starts"))
        {
            damaged.SetInt(key, value);
        }

        foreach (var (key, value) in game.Prefs.Strings)
        {
            damaged.SetString(key, value);
        }

        // From here the engine's store is the copy, so the new count is read from damaged and not
        // from game.Prefs.
        game.Host.Engine.SetService<IPreferenceStore>(damaged);

        game.Launch();

        Assert.Equal(600, Player.coins);
        Assert.Equal([0, 4], Player.skins);
        Assert.Equal([1, 2], Player.levels);
        Assert.Equal([3, 0], Player.levelStars);
        // Expects 2 and not 1, so a save without its count is not treated as a first start.
        Assert.Equal(2, damaged.GetInt("starts"));
        Assert.Contains(Warnings, w => w.StartsWith("Stored launch count is missing", StringComparison.Ordinal));
    }

    [Fact]
    public void AForcedFreshProfileStillStartsFromZero()
    {
        // The boot scene hands this to DataManager while it is built, so it must be set before
        // Launch. The save is intact, yet none of it is used.
        game.Zero = true;

        game.Launch();

        Assert.Equal(0, Player.coins);
        Assert.Equal([0], Player.skins);
        Assert.Equal([1], Player.levels);
        Assert.Empty(Warnings);
    }
}
