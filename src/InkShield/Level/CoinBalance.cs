using System.Globalization;
using InkShield.Audio;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Level;

/// <summary>
/// The coin counter the reward flies to: it shows the profile's balance and, after a change, counts to the new
/// one while the burst's coins home in on it.
/// </summary>
public sealed class CoinBalance : Component
{
    /// <summary>The burst and the drift of the flying coins; then they head for the counter.</summary>
    private const float LandingDelay = 0.4f;

    /// <summary>The coins' approach.</summary>
    private const float CountTime = 0.8f;

    public TextLabel label = null!;

    private int shown;

    protected override void OnEnable() => Player.OnCoinsChange += CountToBalance;

    protected override void OnDisable() => Player.OnCoinsChange -= CountToBalance;

    protected override void Start() => Show(Player.coins);

    private async void CountToBalance()
    {
        await Timer.Wait(LandingDelay);
        var clock = SceneObject.Engine.Clock;
        var from = shown;
        var begin = clock.Time;
        while (shown != Player.coins)
        {
            var progress = Math.Clamp((clock.Time - begin) / CountTime, 0, 1);
            Show(from + (int)MathF.Round((Player.coins - from) * progress));
            AudioManager.Instance?.PlaySound("Coin");
            await SceneObject.Engine.Routines.NextFrame();
        }
    }

    private void Show(int coins)
    {
        shown = coins;
        label.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
