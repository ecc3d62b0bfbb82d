using System.Globalization;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>
/// The coin multiplier of the win panel: a pointer sweeps back and forth over five zones (×2 ×3 ×5 ×3 ×2) until
/// the player stops it; the zone under it multiplies the pending reward, which is then paid.
/// </summary>
public sealed class Roulette : Component, IUpdate
{
    private const float StartPosition = 0.5f;
    private const float DelayBeforeNextLevel = 0.2f;

    /// <summary>Zone multipliers from the low end of the slider to the high end.</summary>
    private static readonly int[] ZoneMultipliers = [2, 3, 5, 3, 2];

    /// <summary>Where each zone after the first begins.</summary>
    private static readonly float[] ZoneStarts = [0.2f, 0.4f, 0.6f, 0.8f];

    /// <summary>Its value, 0 to 1, is the pointer position.</summary>
    public Slider slider = null!;

    /// <summary>Colour of the labels the pointer is not over.</summary>
    public Color unactiveText;

    /// <summary>The five multiplier labels, from the low end to the high end.</summary>
    public TextLabel[] numbers = [];

    private bool isRoll;

    private bool toRight;

    private readonly float rollSpeed;

    /// <summary>Multiplier of the zone under the pointer.</summary>
    public int multy;

    /// <summary>The claim button's caption: what a press pays, the reward times the multiplier under the pointer.</summary>
    public TextLabel? claimCaption;

    public Roulette() => rollSpeed = 2;

    /// <summary>True while the pointer sweeps.</summary>
    public bool IsRolling => isRoll;

    /// <summary>The zone of a pointer position: a position on a border belongs to the zone on its right.</summary>
    public static int ZoneAt(float position) => ZoneStarts.Count(start => position >= start);

    public static int MultiplierAt(float position) => ZoneMultipliers[ZoneAt(position)];

    /// <summary>Stops the pointer where the last frame left it, multiplies the reward and moves on shortly after.</summary>
    public async void StopRoll()
    {
        isRoll = false;
        LevelManager.MultyCoins(multy);
        ShowClaim(LevelManager.coins);
        await Timer.Wait(DelayBeforeNextLevel);
        LevelManager.NextLevel();
    }

    protected override void Start()
    {
        slider.Value = StartPosition;
        isRoll = true;
    }

    public void Update()
    {
        if (!isRoll)
        {
            return;
        }

        Sweep();
        CheckZone();
    }

    private void Sweep()
    {
        var step = rollSpeed * SceneObject.Engine.Clock.DeltaTime;
        if (toRight)
        {
            slider.Value += step;
            if (slider.Value >= slider.MaxValue)
            {
                toRight = false;
            }
        }
        else
        {
            slider.Value -= step;
            if (slider.Value <= slider.MinValue)
            {
                toRight = true;
            }
        }
    }

    private void CheckZone()
    {
        foreach (var label in numbers)
        {
            label.Color = unactiveText;
        }

        var zone = ZoneAt(slider.Value);
        numbers[zone].Color = Color.White;
        multy = ZoneMultipliers[zone];
        ShowClaim(LevelManager.coins * multy);
    }

    private void ShowClaim(int amount)
    {
        if (claimCaption is not null)
        {
            claimCaption.Text = ClaimText(amount);
        }
    }

    public static string ClaimText(int amount) => "CLAIM +" + amount.ToString(CultureInfo.InvariantCulture);
}
