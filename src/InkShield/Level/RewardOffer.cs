using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>
/// Offers the roulette only on a reward worth multiplying: with nothing to pay (a win that beats no saved best)
/// the roulette and its claim button give way to a note, and the next-level and shop buttons move up into their place.
/// The roulette appears as soon as the reward grows (the all-stars offer).
/// </summary>
public sealed class RewardOffer : Component
{
    public SceneObject roulette = null!;

    public SceneObject claim = null!;

    /// <summary>Shown instead of the roulette on an empty reward.</summary>
    public SceneObject nothingToClaim = null!;

    /// <summary>The buttons under the claim button, moved by <see cref="moveWithoutClaim"/> while it is hidden.</summary>
    public UiRect[] below = [];

    /// <summary>In reference pixels, y down.</summary>
    public Vector2 moveWithoutClaim;

    private bool moved;

    /// <summary>Taken afresh whenever the panel opens: the reward is set by the win before.</summary>
    protected override void OnEnable()
    {
        LevelManager.OnChangeCoins += Offer;
        Offer();
    }

    protected override void OnDisable() => LevelManager.OnChangeCoins -= Offer;

    private void Offer()
    {
        var offer = LevelManager.coins > 0;
        roulette.SetActive(offer);
        claim.SetActive(offer);
        nothingToClaim.SetActive(!offer);
        if (moved != offer)
        {
            return;
        }

        moved = !offer;
        foreach (var rect in below)
        {
            rect.Position += moved ? moveWithoutClaim : -moveWithoutClaim;
        }
    }
}
