/*
 * Checks the coins that fly from the reward to the coin counter when the player's coins change.
 * The constructor wins a level with three stars and waits for the win panel, so each test starts
 * with a reward of 20 pending and unpaid. The tests then pay, add or spend coins and follow the
 * coin objects found under the reward.
 */
using System.Numerics;
using InkShield.Level;
using InkShield.Menus;
using InkShield.Platform.Core;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Tests.Panels;

public sealed class CoinBurstTests : IDisposable
{
    private readonly PanelLevel level = new();

    public CoinBurstTests()
    {
        level.Open();
        level.Win(0.9f);
        level.TimeUntil(() => level.Panel.win.ActiveSelf);
        level.Host.RunFrame();
    }

    public void Dispose() => level.Dispose();

    private SceneObject Reward => level.Find("Reward");

    /// <summary>
    /// The reward object is filtered out so that only its children count. Inactive ones are
    /// included because coins deactivate on arrival; without them the final checks would run over
    /// an empty list and prove nothing.
    /// </summary>
    private List<CoinToBar> Coins => [.. Reward.GetComponentsInChildren<CoinToBar>(includeInactive: true).Where(c => c.SceneObject != Reward)];

    [Fact]
    public void PayingTheRewardBurstsTenCoinsThatGoOutDriftThenHomeInOnTheCounterAndVanish()
    {
        level.Call(level.Panel.NextLevel);
        Assert.Equal(10, Coins.Count);
        var counter = Coins[0].endPoint;
        Assert.Equal("CounterCoin", counter.SceneObject.Name);
        Assert.All(Coins, c => Assert.False(c.GetComponent<Image>()!.Enabled));

        // Samples fall inside each phase: outward at 0.1 s, waiting at 0.3 s, homing at 0.5 s,
        // more than halfway in at 1 s and gone by 1.4 s.
        level.Host.RunSeconds(0.1f);
        Assert.All(Coins, c => Assert.Equal(CoinToBar.State.ToGap, c.state));
        Assert.All(Coins, c => Assert.True(c.image.Enabled));
        Assert.All(Coins, c => Assert.InRange(c.speed, 0.2f, 0.3f));
        Assert.All(Coins, c => Assert.Equal(MathF.Round(c.angle), c.angle));

        level.Host.RunSeconds(0.2f);
        Assert.All(Coins, c => Assert.Equal(CoinToBar.State.Wait, c.state));

        level.Host.RunSeconds(0.2f);
        Assert.All(Coins, c => Assert.Equal(CoinToBar.State.ToEnd, c.state));
        var before = Coins.Select(c => Vector2.Distance(c.Transform.Position, counter.Position)).ToList();
        level.Host.RunSeconds(0.5f);
        var after = Coins.Select(c => Vector2.Distance(c.Transform.Position, counter.Position)).ToList();
        Assert.All(before.Zip(after), d => Assert.True(d.Second < d.First / 2));

        level.Host.RunSeconds(0.4f);
        Assert.All(Coins, c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.All(Coins, c => Assert.False(c.image.Enabled));
    }

    [Fact]
    public void ASkinBoughtInTheShopOverTheWinPanelBurstsTenCoinsToo()
    {
        level.Call(() => Player.ChangeCoins(500));
        Assert.Equal(10, Coins.Count);

        level.Call(level.Panel.OpenShop);
        level.Host.RunFrame();
        var item = level.Single<SkinItem>(i => i.skinID == 1);
        level.Tap(item.buy);

        // Ten coins come from the 500 added and ten from the purchase. The balance of 100 also
        // shows that the pending 20 has not been paid.
        Assert.Equal(20, Coins.Count);
        Assert.Equal(100, Player.coins);
        Assert.Equal(1, Player.skin);
    }

    [Fact]
    public void TheRewardLabelShowsThePendingRewardWhenThePanelOpens() =>
        Assert.Equal("+20", Reward.GetComponent<TextLabel>()!.Text);
}
