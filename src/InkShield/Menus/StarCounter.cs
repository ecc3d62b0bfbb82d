using InkShield.Platform.Core;
using InkShield.Platform.UI;
using InkShield.Profile;
using static System.FormattableString;

namespace InkShield.Menus;

/// <summary>The stars earned so far against the three stars each level offers.</summary>
public sealed class StarCounter : Component
{
    /// <summary>Number of levels in the game.</summary>
    public int levelsAmount;

    /// <summary>The first text label in this hierarchy.</summary>
    public TextLabel counter = null!;

    /// <summary>The running total kept by the profile.</summary>
    public int stars;

    protected override void Start()
    {
        counter = GetComponentInChildren<TextLabel>()!;
        stars = Player.GetInt(PreferenceKeys.Stars);
        counter.Text = Invariant($"{stars}/{levelsAmount * 3}");
    }
}
