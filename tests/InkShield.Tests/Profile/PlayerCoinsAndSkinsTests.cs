/*
 * Checks the order in which coin and skin changes reach memory, the store, the save and the
 * listeners. NoteCoins and NoteSkin add a snapshot of memory and store to the journal whenever
 * their event is raised, so each entry shows what had already happened by then. Player's state and
 * events are static, so Dispose must unsubscribe both handlers or they would go on listening
 * during later tests.
 */
using InkShield.Profile;

namespace InkShield.Tests.Profile;

public sealed class PlayerCoinsAndSkinsTests : IDisposable
{
    private readonly ProfileHost game = new();
    private readonly List<string> journal = [];
    private int savesBefore;

    public PlayerCoinsAndSkinsTests()
    {
        game.LaunchAndForget();
        // The launch saves the store as well, so saves are counted from here.
        savesBefore = game.Prefs.SaveCount;
        Player.OnCoinsChange += NoteCoins;
        Player.OnSkinChange += NoteSkin;
    }

    public void Dispose()
    {
        Player.OnCoinsChange -= NoteCoins;
        Player.OnSkinChange -= NoteSkin;
        game.Dispose();
    }

    private void NoteCoins() =>
        journal.Add($"coins {Player.coins}, stored {game.Prefs.GetInt("coins")}, saves {game.Prefs.SaveCount - savesBefore}, owns 3: {Player.skins.Contains(3)}");

    private void NoteSkin() =>
        journal.Add($"skin {Player.skin}, stored {game.Prefs.GetInt("skin")}, owns 3: {Player.skins.Contains(3)}");

    [Fact]
    public void ChangingCoinsWritesAndSavesBeforeTellingTheListeners()
    {
        Player.ChangeCoins(120);

        Assert.Equal(["coins 120, stored 120, saves 1, owns 3: False"], journal);
        Assert.Equal(["Change coins, add 120", "Player sync", "Coins change invoke"], game.Host.Log.Lines);
    }

    [Fact]
    public void SpendingIsNotCheckedAgainstTheBalance()
    {
        Player.ChangeCoins(-50);

        Assert.Equal(-50, Player.coins);
        Assert.Equal(-50, game.Prefs.GetInt("coins"));
    }

    /// <summary>
    /// The order is the reverse of ChangeCoins: a listener that reads the store during this event
    /// still finds the old skin, here 0.
    /// </summary>
    [Fact]
    public void WearingASkinTellsTheListenersBeforeItIsWrittenAndDoesNotSave()
    {
        Player.SetSkin(2);

        Assert.Equal(["skin 2, stored 0, owns 3: False"], journal);
        Assert.Equal(2, game.Prefs.GetInt("skin"));
        Assert.Equal(savesBefore, game.Prefs.SaveCount);
        Assert.Equal(["Set skin 2", "Invoke skin change"], game.Host.Log.Lines);
    }

    [Fact]
    public void BuyingASkinPaysThenOwnsAndWearsItThenStoresSavesAndReports()
    {
        Player.ChangeCoins(1000);
        // The top-up raised an event, logged and saved, so journal, records and save count start
        // afresh before the purchase.
        journal.Clear();
        game.Forget();
        savesBefore = game.Prefs.SaveCount;

        Player.BuySkin(3, 400);

        // Coins are paid and saved while skin 3 is not yet owned. It is then owned by the time the
        // skin event is raised, though the store still holds skin 0.
        Assert.Equal(["coins 600, stored 600, saves 1, owns 3: False", "skin 3, stored 0, owns 3: True"], journal);
        Assert.Equal([0, 3], Player.skins);
        Assert.Equal(3, Player.skin);
        Assert.Equal(600, game.Prefs.GetInt("coins"));
        Assert.Equal(3, game.Prefs.GetInt("skin"));
        Assert.Equal("""{"Items":[0,3]}""", game.Prefs.GetString("skins"));
        Assert.Equal(["coins", "skin", "skins"], game.Store.WrittenKeys);
        // One save comes from the coin change and the other from the sync after the skins are
        // stored.
        Assert.Equal(savesBefore + 2, game.Prefs.SaveCount);
        Assert.Equal(
            ["resource(Sink, coins, 400.0, coins, shop)", "resource(Source, coins, 1.0, skin, shop)"],
            game.Host.Analytics.Events.Select(e => e.ToString()));
    }

    [Fact]
    public void BuyingLogsEachStepInOrder()
    {
        // A price of 0 still takes every step, including the coin event and both analytics
        // reports.
        Player.BuySkin(3, 0);

        Assert.Equal(
            [
                "Change coins, add 0", "Player sync", "Coins change invoke",
                "Set skin 3", "Invoke skin change",
                "Saving list", """Set skins: {"Items":[0,3]}""",
                "Player sync",
                "Consume coins [analytics]", "Get skin [analytics]",
            ],
            game.Host.Log.Lines);
    }

    [Fact]
    public void AListenerAddedDuringARaiseHearsOnlyTheNextOne()
    {
        var late = 0;
        void Late() => late++;
        void AddLate() => Player.OnCoinsChange += Late;
        Player.OnCoinsChange += AddLate;
        try
        {
            // Delegates are immutable, so adding Late builds a new list while the running raise
            // finishes the old one without it.
            Player.ChangeCoins(1);
            Assert.Equal(0, late);
            // Left in place, AddLate would add Late a second time in the next raise, and the
            // single removal in the finally block would leave one behind.
            Player.OnCoinsChange -= AddLate;
            Player.ChangeCoins(1);
            Assert.Equal(1, late);
        }
        finally
        {
            Player.OnCoinsChange -= AddLate;
            Player.OnCoinsChange -= Late;
        }
    }
}
