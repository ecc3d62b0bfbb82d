/*
 * Checks how the coin counter follows the player's balance: at once when the scene starts, and
 * step by step after Player.ChangeCoins. Each test sets the profile, starts the scene, which runs
 * Build and fills the counter field, and then changes the coins and runs frames. CountFrom does
 * this for the tests that compare the whole sequence of shown values.
 */
using InkShield.Menus;
using InkShield.Profile;

namespace InkShield.Tests.Menus;

public sealed class HoneyCounterTests : IDisposable
{
    private readonly MenuTestHost game;
    private HoneyCounter counter = null!;

    public HoneyCounterTests() => game = new MenuTestHost(Build);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheCounterShowsTheBalanceWhenItsSceneStarts()
    {
        MenuTestHost.SetProfile(coins: 1234);

        game.Start();

        Assert.Equal("1234", counter.counter.Text);
        Assert.Same(counter, HoneyCounter.Instance);
    }

    [Fact]
    public void ADropFrom1000To600CountsByFiftiesThenByOnes()
    {
        // Seven steps of fifty lead from 1000 to 650. There the distance is exactly 50, which no
        // longer counts as far, so fifty single steps from 649 to 600 follow.
        var expected = Enumerable.Range(1, 7).Select(i => 1000 - (50 * i)).Concat(Enumerable.Range(1, 50).Select(i => 650 - i));

        Assert.Equal(expected, CountFrom(1000, -400));
    }

    /// <summary>
    /// Fifty is taken only while more than 50 remain: a change of 51 is one big step and one small,
    /// while 50 is fifty small ones. The sign only sets the direction.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 30)]
    [InlineData(50, 0, 50)]
    [InlineData(51, 1, 1)]
    [InlineData(-51, 1, 1)]
    [InlineData(400, 7, 50)]
    public void AChangeCountsInStepsOfFiftyWhileFarAwayAndOfOneForTheRest(int change, int bigSteps, int smallSteps)
    {
        var shown = CountFrom(500, change);

        // Pairs each shown value with the one before it, the start value 500 included, to get the
        // step sizes.
        var steps = shown.Prepend(500).Zip(shown, (a, b) => Math.Abs(b - a)).ToArray();
        Assert.Equal(Enumerable.Repeat(50, bigSteps).Concat(Enumerable.Repeat(1, smallSteps)), steps);
        Assert.Equal(500 + change, shown[^1]);
    }

    [Fact]
    public void TheFirstStepIsShownAtOnce()
    {
        MenuTestHost.SetProfile(coins: 0);
        game.Start();

        Player.ChangeCoins(500);

        // No frame has run since the change, so the first fifty is applied within the call itself.
        Assert.Equal("50", counter.counter.Text);
        Assert.Contains("Coin counter refresh", game.Host.Log.Lines);
    }

    [Fact]
    public void ANewerChangeDuringACountEndsOnTheLatestBalance()
    {
        MenuTestHost.SetProfile(coins: 1000);
        game.Start();
        Player.ChangeCoins(-400);
        game.Host.RunFrames(3);

        Player.ChangeCoins(2000);
        // The first count has reached 800 by now. From there to 2600 it takes 35 steps of fifty
        // and 50 of one, which fits into 100 frames.
        game.Host.RunFrames(100);

        Assert.Equal(2600, counter.coins);
        Assert.Equal("2600", counter.counter.Text);
    }

    [Fact]
    public void ACountWhoseCounterIsGoneEndsQuietly()
    {
        MenuTestHost.SetProfile(coins: 0);
        game.Start();
        Player.ChangeCoins(300);

        counter.SceneObject.Destroy();
        game.Host.RunFrames(20);

        Assert.False(counter.Alive);
        // The "Player sync" entry is exempt; any other warning or error would mean the count went
        // on against the destroyed counter.
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level >= InkShield.Platform.Logging.LogLevel.Warning && e.Message != "Player sync");
    }

    /// <summary>What the counter shows right after the change and after each following frame, until it settles.</summary>
    private List<int> CountFrom(int start, int change)
    {
        MenuTestHost.SetProfile(coins: start);
        game.Start();
        Player.ChangeCoins(change);
        var shown = new List<int> { counter.coins };
        // The first entry was taken before any frame, because the first step comes with the
        // change. The loop ends only if the counter reaches the balance.
        while (counter.coins != Player.coins)
        {
            game.Host.RunFrame();
            shown.Add(counter.coins);
        }

        // A few more frames show that the counter stays on the balance and does not run past it.
        game.Host.RunFrames(3);
        Assert.Equal(Player.coins, counter.coins);
        return shown;
    }

    private void Build()
    {
        var canvas = TestWidgets.Canvas();
        var badge = TestWidgets.Empty(canvas.Transform, "Coins");
        // The label is put under the badge before HoneyCounter is added. The component is handed
        // no reference, so it has to find the label itself.
        TestWidgets.Label(badge.Transform);
        counter = badge.AddComponent<HoneyCounter>();
    }
}
