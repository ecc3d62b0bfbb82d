/*
 * Checks how Player.SaveLevel folds a result into the open levels, their best stars, the next
 * level and the running star total. Each test launches first, replaces the profile through Given
 * and then saves a result. The two lists run in parallel: the stars at one position belong to the
 * level at the same position, so both must grow together.
 */
using InkShield.Profile;

namespace InkShield.Tests.Profile;

public sealed class PlayerSaveLevelTests : IDisposable
{
    private readonly ProfileHost game = new();

    public PlayerSaveLevelTests() => game.LaunchAndForget();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Must come after the launch, which sets up the same fields. The next level and star total are
    /// put into the store as well, but the lists are set in memory only, which is where SaveLevel
    /// takes them from.
    /// </summary>
    private void Given(List<int> levels, List<int> stars, int nextLevel, int starTotal = 0)
    {
        Player.levels = levels;
        Player.levelStars = stars;
        Player.nextLevel = nextLevel;
        game.Prefs.SetInt("stars", starTotal);
        game.Prefs.SetInt("level", nextLevel);
    }

    [Fact]
    public void AWinStoresBetterStarsOpensTheNextLevelAndAddsToTheTotal()
    {
        Given([1, 2], [3, 0], nextLevel: 2, starTotal: 3);

        // Level 2 goes from 0 to 2 stars, level 3 is added with 0, and the total becomes 3 + 2 =
        // 5.
        Player.SaveLevel(2, 2);

        Assert.Equal([1, 2, 3], Player.levels);
        Assert.Equal([3, 2, 0], Player.levelStars);
        Assert.Equal(3, Player.nextLevel);
        Assert.Equal(3, game.Prefs.GetInt("level"));
        Assert.Equal(5, game.Prefs.GetInt("stars"));
        Assert.Equal("""{"Items":[1,2,3]}""", game.Prefs.GetString("levels"));
        Assert.Equal("""{"Items":[3,2,0]}""", game.Prefs.GetString("level_stars"));
        Assert.Contains("Save level 2", game.Host.Log.Lines);
    }

    [Fact]
    public void AWorseReplayKeepsTheBestStarsOpensNothingButStillCountsItsStars()
    {
        Given([1, 2], [3, 0], nextLevel: 2, starTotal: 3);
        Player.SaveLevel(2, 2);
        // Moved back by hand to show that a replay leaves it alone when the following level is
        // already open.
        Player.nextLevel = 1;

        Player.SaveLevel(2, 1);

        Assert.Equal([1, 2, 3], Player.levels);
        Assert.Equal([3, 2, 0], Player.levelStars);
        Assert.Equal(1, Player.nextLevel);
        // The total adds the stars of every win and not just improvements: 5 + 1 = 6.
        Assert.Equal(6, game.Prefs.GetInt("stars"));
    }

    /// <summary>
    /// Winning 99 opens 100, but winning 100 opens nothing, as it is the last level. Level 7 is not
    /// listed, so it is added even without stars, at the end and not in number order. Zero stars is
    /// no win and opens nothing.
    /// </summary>
    public static TheoryData<int, int, int[], int[], int, int> Results => new()
    {
        // level, stars → levels, level stars, next level, star total (level 99 is open with 0 stars beforehand)
        { 99, 1, [1, 99, 100], [0, 1, 0], 100, 1 },
        { 100, 3, [1, 99, 100], [0, 0, 3], 1, 3 },
        { 7, 0, [1, 99, 7], [0, 0, 0], 1, 0 },
        { 1, 0, [1, 99], [0, 0], 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void SavingAResultOpensOnlyTheLevelAfterAWinUpToTheLast(
        int level, int stars, int[] levels, int[] levelStars, int nextLevel, int starTotal)
    {
        Given([1, 99], [0, 0], nextLevel: 1);

        Player.SaveLevel(level, stars);

        Assert.Equal(levels, Player.levels);
        Assert.Equal(levelStars, Player.levelStars);
        Assert.Equal(nextLevel, Player.nextLevel);
        Assert.Equal(nextLevel, game.Prefs.GetInt("level"));
        Assert.Equal(starTotal, game.Prefs.GetInt("stars"));
    }

    [Fact]
    public void ALevelNotYetListedIsLoggedAsAnOldLevel()
    {
        Given([1], [0], nextLevel: 1);

        Player.SaveLevel(7, 0);

        Assert.Equal(["Save old level 7", "Saving list", """Set levels: {"Items":[1,7]}""", "Saving list", """Set level_stars: {"Items":[0,0]}"""],
            game.Host.Log.Lines);
        // With no stars won the total is not written at all, though both lists are.
        Assert.DoesNotContain("stars", game.Store.WrittenKeys);
    }

    /// <summary>
    /// The new values are in the store but not yet saved, so they need a later Player.Sync, such as
    /// the one ChangeCoins makes.
    /// </summary>
    [Fact]
    public void SavingALevelDoesNotSaveTheStoreToDisk()
    {
        var saves = game.Prefs.SaveCount;

        Player.SaveLevel(1, 3);

        Assert.Equal(saves, game.Prefs.SaveCount);
    }

    /// <summary>
    /// Level 5 is not in the list, so it reads as 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(5, 0)]
    public void LevelStarsAreTheStoredBestAndZeroForALevelNotOpen(int level, int expected)
    {
        Given([1, 2], [3, 1], nextLevel: 2);

        Assert.Equal(expected, Player.GetLevelStars(level));
    }
}
