/*
 * Plants damage in a stored profile, relaunches and checks what the game makes of it. The
 * constructor first builds a healthy save through a real launch: 700 coins less 100 for skin 4,
 * and two finished levels that open a third. Each test then writes bad values under single keys
 * and usually calls Launch, which resets Player and loads the boot scene on the same store. What
 * is checked is the profile Player ends up with and the warnings logged on the way.
 */
using InkShield.Platform.Logging;
using InkShield.Profile;

namespace InkShield.Tests.Profile;

/// <summary>A damaged save must neither stop the game nor cost the player the undamaged rest of the profile.</summary>
public sealed class ProfileRepairTests : IDisposable
{
    private readonly ProfileHost game = new();

    public ProfileRepairTests()
    {
        game.Launch();
        Player.ChangeCoins(700);
        Player.SaveLevel(1, 3);
        Player.SaveLevel(2, 2);
        Player.BuySkin(4, 100);
        // Clears the log and the write journal but not the stored values, so warnings and writes
        // counted in a test come from that test alone.
        game.Forget();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Evaluated anew on every use, so it reflects the log at that moment. "Player sync" and
    /// messages starting with "Enter" are left out because they would upset the exact counts below.
    /// </summary>
    private IEnumerable<string> Warnings =>
        game.Host.Log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message != "Player sync" && !e.Message.StartsWith("Enter", StringComparison.Ordinal))
            .Select(e => e.Message);

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("[0,4]")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("""{"Items":4}""")]
    [InlineData("""{"Items":[0,"x"]}""")]
    [InlineData("""{"Items":[0,1.5]}""")]
    [InlineData("""{"Items":[0,99999999999]}""")]
    [InlineData("""{"Items":[0,4""")]
    public void AnUnreadableListReadsAsEmptyWithAWarning(string text)
    {
        // Goes to the inner store, past the journal, so planted damage never shows up in
        // Store.Writes.
        game.Prefs.SetString("skins", text);

        var list = Player.GetList("skins");

        Assert.Empty(list);
        var warning = Assert.Single(Warnings);
        Assert.StartsWith("Stored list \"skins\" is unreadable", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void CorruptSkinsKeepTheStarterSkinAndTheRestOfTheProfile()
    {
        game.Prefs.SetString("skins", "{{{");

        game.Launch();

        Assert.Equal([0], Player.skins);
        // The selected skin stays 4 although the list that recorded its purchase is lost.
        Assert.Equal(4, Player.skin);
        Assert.Equal(600, Player.coins);
        Assert.Equal([1, 2, 3], Player.levels);
        Assert.Equal([3, 2, 0], Player.levelStars);
        Assert.Equal(3, Player.nextLevel);
    }

    [Fact]
    public void CorruptLevelsReopenLevelOneAndFitTheStars()
    {
        game.Prefs.SetString("levels", "oops");

        game.Launch();

        // With the list unreadable only level 1 is open, so the stored stars 3, 2, 0 are cut to
        // the first entry.
        Assert.Equal([1], Player.levels);
        Assert.Equal([3], Player.levelStars);
        Assert.Equal([0, 4], Player.skins);
        Assert.Equal(600, Player.coins);
        Assert.Equal(3, Warnings.Count());
    }

    /// <summary>
    /// Missing stars are filled with 0 and surplus ones dropped: one star entry for three levels
    /// gives 3, 0, 0, and unreadable stars for two levels give 0, 0.
    /// </summary>
    [Theory]
    [InlineData("[1,2,3]", "[3]", new[] { 3, 0, 0 })]
    [InlineData("[1]", "[3,2,1]", new[] { 3 })]
    [InlineData("[1,2]", "oops", new[] { 0, 0 })]
    public void MismatchedStarsAreFittedToTheOpenLevels(string levels, string stars, int[] expected)
    {
        game.Prefs.SetString("levels", $$"""{"Items":{{levels}}}""");
        // Text that is not a list goes in raw, without the Items wrapper, to make the value itself
        // unreadable.
        game.Prefs.SetString("level_stars", stars.StartsWith('[') ? $$"""{"Items":{{stars}}}""" : stars);

        game.Launch();

        Assert.Equal(expected, Player.levelStars);
        Assert.Contains(Warnings, w => w.StartsWith("Stored level stars", StringComparison.Ordinal));

        // The mended lists take further results like healthy ones.
        Player.SaveLevel(1, 3);
        // Only the last row starts level 1 at 0 stars, so only there does the 3 prove that a
        // result was stored.
        Assert.Equal(3, Player.GetLevelStars(1));
    }

    [Fact]
    public void OutOfRangeStarsAreClamped()
    {
        game.Prefs.SetString("level_stars", """{"Items":[9,-2,1]}""");

        game.Launch();

        Assert.Equal([3, 0, 1], Player.levelStars);
        Assert.Equal(2, Warnings.Count());
    }

    [Fact]
    public void SkinsWithoutTheStarterSkinOwnItAgainFirst()
    {
        game.Prefs.SetString("skins", """{"Items":[2,4]}""");

        game.Launch();

        Assert.Equal([0, 2, 4], Player.skins);
        Assert.Single(Warnings);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(150, 100)]
    [InlineData(42, 42)]
    [InlineData(100, 100)]
    public void TheNextLevelIsKeptWithinTheLevels(int stored, int expected)
    {
        game.Prefs.SetInt("level", stored);

        game.Launch();

        Assert.Equal(expected, Player.nextLevel);
        // A warning is due only when the stored number had to be changed; 42 and 100 load
        // silently.
        Assert.Equal(stored == expected ? 0 : 1, Warnings.Count());
    }

    [Fact]
    public void RepairsStayInMemoryUntilTheNextWrite()
    {
        game.Prefs.SetString("skins", "{{{");
        game.Prefs.SetInt("level", 0);

        game.Launch();

        // The launch count is the one write: 1 from the constructor's launch, 2 from this one. The
        // mended skins and level are not written back.
        Assert.Equal([("starts", (object)2)], game.Store.Writes);
        Assert.Equal("{{{", game.Prefs.GetString("skins"));
    }

    [Fact]
    public void AHealthyProfileLoadsWithoutWarnings()
    {
        game.Launch();

        Assert.Empty(Warnings);
        Assert.Equal([0, 4], Player.skins);
        Assert.Equal([1, 2, 3], Player.levels);
        Assert.Equal([3, 2, 0], Player.levelStars);
    }
}
