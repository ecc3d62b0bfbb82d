/*
 * Checks Player's small wrappers over the preference store: typed reads and writes, purchase ids,
 * Sync and lists of integers. No launch is run, so the store starts empty and the log holds only
 * what the call under test wrote. Values are checked through Prefs, the log through Host.
 */
using InkShield.Profile;

namespace InkShield.Tests.Profile;

public sealed class PlayerStoreTests : IDisposable
{
    private readonly ProfileHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AFlagIsStoredAsOneOrZero(bool value, int stored)
    {
        Player.Set("sound", value);

        Assert.Equal(stored, game.Prefs.GetInt("sound"));
    }

    /// <summary>
    /// Only 1 means on. Other non-zero integers, such as 2 and -1, read as off.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void AFlagIsOnOnlyWhenItsIntegerIsOne(int stored, bool expected)
    {
        game.Prefs.SetInt("show_ad", stored);

        Assert.Equal(expected, Player.GetBool("show_ad"));
    }

    [Fact]
    public void AbsentKeysReadAsZeroEmptyAndOff()
    {
        Assert.Equal(0, Player.GetInt("getEvent"));
        // Missing text reads as an empty string and not as null.
        Assert.Equal(string.Empty, Player.GetString("skins"));
        Assert.False(Player.GetBool("getEvent"));
    }

    [Fact]
    public void WrappersWriteWithoutLogging()
    {
        Player.Set("event", 4);
        Player.Set("note", "text");

        Assert.Equal(4, Player.GetInt("event"));
        Assert.Equal("text", Player.GetString("note"));
        Assert.Empty(game.Host.Log.Lines);
    }

    [Fact]
    public void BuyIdsCountUpFromOneAndAreKept()
    {
        Assert.Equal(1, Player.GetBuyID());
        // The store holds the last id given out, not the next one, and is updated on each call, so
        // an id is not handed out twice.
        Assert.Equal(1, game.Prefs.GetInt("buy_id"));
        Assert.Equal(2, Player.GetBuyID());
        Assert.Equal(2, game.Prefs.GetInt("buy_id"));
    }

    [Fact]
    public void ToggleChangesNothing()
    {
        game.Prefs.SetInt("music", 1);

        Player.Toggle("music");

        Assert.Equal(1, game.Prefs.GetInt("music"));
        // The setup above goes through Prefs, which Store.Writes does not record, so an empty list
        // means Toggle itself wrote nothing.
        Assert.Empty(game.Store.Writes);
    }

    [Fact]
    public void SyncWarnsAndSavesTheStore()
    {
        Player.Sync();

        Assert.Equal(1, game.Prefs.SaveCount);
        Assert.Equal([(InkShield.Platform.Logging.LogLevel.Warning, "Player sync")], game.Host.Log.Entries);
    }

    /// <summary>
    /// The order is kept as given and not sorted, which the parallel level and star lists depend
    /// on.
    /// </summary>
    [Fact]
    public void AListIsSavedAndReadBackInOrderWithItsLogLines()
    {
        Player.SaveList([4, 0, 2], "skins");
        var list = Player.GetList("skins");

        Assert.Equal([4, 0, 2], list);
        Assert.Equal("""{"Items":[4,0,2]}""", game.Prefs.GetString("skins"));
        Assert.Equal(
            ["Saving list", """Set skins: {"Items":[4,0,2]}""", "Getting skins", """Get json {"Items":[4,0,2]}"""],
            game.Host.Log.Lines);
    }

    [Fact]
    public void EachReadGivesANewList()
    {
        Player.SaveList([1], "levels");

        var first = Player.GetList("levels");
        // Changing a returned list does not reach the store; a caller has to pass it to SaveList
        // to keep the change.
        first.Add(2);

        Assert.Equal([1], Player.GetList("levels"));
    }
}
