using System.Globalization;
using InkShield.Platform.Core;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Level;

/// <summary>The pending reward "+N" of the win panel; when coins enter the profile it bursts coins towards the counter.</summary>
public sealed class EndLevelCoins : Component
{
    private const int CoinsPerBurst = 10;

    /// <summary>Shows "+" followed by <see cref="value"/>.</summary>
    public TextLabel coinsAmount = null!;

    /// <summary>The coin counter the flying coins head for.</summary>
    public Transform counter = null!;

    public Template<CoinToBar> blastCoin = null!;

    /// <summary>The amount shown.</summary>
    public int value;

    protected override void OnEnable()
    {
        LevelManager.OnChangeCoins += UpdateValue;
        Player.OnCoinsChange += CoinBlast;
    }

    protected override void OnDisable()
    {
        LevelManager.OnChangeCoins -= UpdateValue;
        Player.OnCoinsChange -= CoinBlast;
    }

    /// <summary>The win has set the reward before the panel opens.</summary>
    protected override void Start() => UpdateValue();

    private void SetValue(int amount)
    {
        value = amount;
        coinsAmount.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateValue() => SetValue(LevelManager.coins);

    private void CoinBlast()
    {
        for (var i = 0; i < CoinsPerBurst; i++)
        {
            var coin = blastCoin.CloneUnder(Transform);
            coin.state = CoinToBar.State.Start;
            coin.endPoint = counter;
        }
    }
}
