/*
 * Checks that impossible counts in the store do not cost players their profile. SaveProfile writes
 * a complete profile straight into the preferences, so it has to run before Launch reads them.
 */
using InkShield.Profile;

namespace InkShield.Tests.Profile;

/// <summary>Counts a save cannot really hold: damage, never a reason to wipe the profile or to wrap round.</summary>
public sealed class ImplausibleCountTests : IDisposable
{
    private readonly ProfileHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void ALaunchCountThatIsNoCountBesideAProfileLoadsTheProfile(int starts)
    {
        SaveProfile(starts);

        game.Launch();
        game.Launch();

        Assert.Equal(1234, Player.coins);
        Assert.Equal([1, 2, 3], Player.levels);
        Assert.Equal([0, 4], Player.skins);
        // The bad count is taken as one earlier launch, so the first launch stores 2 and the
        // second 3.
        Assert.Equal(3, game.Prefs.GetInt(PreferenceKeys.Starts));
        Assert.Contains(game.Host.Log.Lines, l => l.StartsWith("Stored launch count", StringComparison.Ordinal));
    }

    /// <summary>
    /// With no profile beside it there is nothing to rescue, so the count starts again at 1.
    /// </summary>
    [Fact]
    public void ANegativeLaunchCountAloneIsAFirstLaunch()
    {
        game.Prefs.SetInt(PreferenceKeys.Starts, -5);

        game.Launch();

        Assert.Equal(1, game.Prefs.GetInt(PreferenceKeys.Starts));
        Assert.Contains("Player set up from zero", game.Host.Log.Lines);
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(100, 103)]
    public void TheStarTotalStopsAtTheTopOfTheRange(int total, int after)
    {
        SaveProfile(starts: 5);
        game.Prefs.SetInt(PreferenceKeys.Stars, total);
        game.Launch();

        // Level 3 gains three stars. From int.MaxValue - 1 a plain addition would wrap to a
        // negative total, from int.MaxValue - 3 it lands exactly on the top, and 100 simply
        // becomes 103.
        Player.SaveLevel(3, 3);

        Assert.Equal(after, game.Prefs.GetInt(PreferenceKeys.Stars));
    }

    private void SaveProfile(int starts)
    {
        game.Prefs.SetInt(PreferenceKeys.Starts, starts);
        game.Prefs.SetInt(PreferenceKeys.Coins, 1234);
        game.Prefs.SetInt(PreferenceKeys.Skin, 4);
        game.Prefs.SetInt(PreferenceKeys.Level, 3);
        game.Prefs.SetString(PreferenceKeys.Skins, """{"Items":[0,4]}""");
        game.Prefs.SetString(PreferenceKeys.Levels, """{"Items":[1,2,3]}""");
        // Stars pair with levels by position, so level 3 begins with 0.
        game.Prefs.SetString(PreferenceKeys.LevelStars, """{"Items":[3,2,0]}""");
    }
}
