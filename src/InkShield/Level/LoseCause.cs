using InkShield.Actors;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>The lose panel's line that says why the level was lost, read from the dog that died when the panel shows.</summary>
public sealed class LoseCause : Component
{
    public TextLabel label = null!;

    public static string Describe(DeathCause cause) => cause switch
    {
        DeathCause.Stung => "The pup got stung!",
        DeathCause.Burnt => "The pup got burnt!",
        DeathCause.Poisoned => "The pup got poisoned!",
        DeathCause.Spiked => "The pup got spiked!",
        DeathCause.Crushed => "The pup got crushed!",
        DeathCause.Fell => "The pup fell!",
        _ => string.Empty,
    };

    protected override void OnEnable()
    {
        var cause = SceneObject.Engine.Lifecycle.Objects
            .Where(o => o.Alive)
            .Select(o => o.GetComponent<DogLogic>())
            .FirstOrDefault(dog => dog?.Cause is not null)?.Cause;
        label.Text = cause is { } known ? Describe(known) : string.Empty;
    }
}
