using System.Globalization;
using InkShield.Frame;
using InkShield.Platform.Logging;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Menus;

/// <summary>
/// The coin display: shows the balance when its scene starts, then counts to each new balance a step per frame,
/// 50 at a time while far away and 1 at a time for the rest.
/// </summary>
public sealed class HoneyCounter : StaticInstance<HoneyCounter>
{
    private const int BigStep = 50;

    /// <summary>The first text label in this hierarchy.</summary>
    public TextLabel counter = null!;

    /// <summary>The value shown.</summary>
    public int coins;

    // A newer count supersedes the running one, so the display always ends on the latest balance.
    private int countId;

    public void SetValue(int value)
    {
        coins = value;
        counter.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public async void Refresh()
    {
        Log.Info("Coin counter refresh");
        var id = ++countId;
        var end = Player.coins;
        var routines = SceneObject.Engine.Routines;
        while (Math.Abs(coins - end) > BigStep)
        {
            SetValue(coins + (coins < end ? BigStep : -BigStep));
            await routines.NextFrame();
            if (!IsCurrent(id))
            {
                return;
            }
        }

        while (coins != end)
        {
            SetValue(coins + Math.Sign(end - coins));
            await routines.NextFrame();
            if (!IsCurrent(id))
            {
                return;
            }
        }
    }

    protected override void OnEnable() => Player.OnCoinsChange += Refresh;

    protected override void OnDisable() => Player.OnCoinsChange -= Refresh;

    protected override void Start()
    {
        counter = GetComponentInChildren<TextLabel>()!;
        SetValue(Player.coins);
    }

    /// <summary>The count goes on only while its counter exists and no newer count has begun.</summary>
    private bool IsCurrent(int id) => Alive && id == countId;
}
