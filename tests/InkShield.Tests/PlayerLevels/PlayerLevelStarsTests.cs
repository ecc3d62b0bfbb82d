/*
 * Checks that the best star count of a player's level is kept under its pack and level names
 * together. Record writes to a store in memory and Best reads it back, giving 0 for a level with
 * no record. The shipped levels' progress lives in the same store, so the tests also make sure
 * that Record leaves those keys alone.
 */
using InkShield.Platform.Storage;
using InkShield.PlayerLevels;
using InkShield.Profile;

namespace InkShield.Tests.PlayerLevels;

public sealed class PlayerLevelStarsTests
{
    private readonly MemoryPreferenceStore store = new();

    [Fact]
    public void EachPlayerLevelKeepsItsOwnBest()
    {
        PlayerLevelStars.Record(store, "Garden", "Bridge", 2);
        PlayerLevelStars.Record(store, "Garden", "Tunnel", 3);
        PlayerLevelStars.Record(store, "Cellar", "Bridge", 1);

        Assert.Equal(2, PlayerLevelStars.Best(store, "Garden", "Bridge"));
        Assert.Equal(3, PlayerLevelStars.Best(store, "Garden", "Tunnel"));
        Assert.Equal(1, PlayerLevelStars.Best(store, "Cellar", "Bridge"));
        Assert.Equal(0, PlayerLevelStars.Best(store, "Cellar", "Tunnel"));
    }

    [Fact]
    public void AWorseWinKeepsTheBest()
    {
        PlayerLevelStars.Record(store, "Garden", "Bridge", 3);
        PlayerLevelStars.Record(store, "Garden", "Bridge", 1);

        Assert.Equal(3, PlayerLevelStars.Best(store, "Garden", "Bridge"));
    }

    /// <summary>
    /// The value is written past Record, straight under the level's key, so the limits must hold on
    /// reading: -4 comes back as 0 and 99 as 3.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(99, 3)]
    public void ADamagedValueReadsAsStars(int stored, int best)
    {
        store.SetInt(PlayerLevelStars.Key("Garden", "Bridge"), stored);

        Assert.Equal(best, PlayerLevelStars.Best(store, "Garden", "Bridge"));
    }

    [Fact]
    public void APlayerLevelNamedLikeAShippedOneLeavesTheShippedProgressAlone()
    {
        store.SetInt(PreferenceKeys.Level, 7);
        store.SetString(PreferenceKeys.Levels, "[1,2,3,4,5,6,7]");
        store.SetString(PreferenceKeys.LevelStars, "[3,3,2,1,3,3,0]");
        store.SetInt(PreferenceKeys.Stars, 15);

        PlayerLevelStars.Record(store, "Copies", "Level_7", 3);
        // Pack and level are named after the profile's own "stars" and "level" keys, so a key
        // built from the bare names could overwrite them.
        PlayerLevelStars.Record(store, "stars", "level", 3);

        Assert.Equal(7, store.GetInt(PreferenceKeys.Level));
        Assert.Equal("[1,2,3,4,5,6,7]", store.GetString(PreferenceKeys.Levels));
        Assert.Equal("[3,3,2,1,3,3,0]", store.GetString(PreferenceKeys.LevelStars));
        Assert.Equal(15, store.GetInt(PreferenceKeys.Stars));
        Assert.Equal(3, PlayerLevelStars.Best(store, "Copies", "Level_7"));
    }
}
