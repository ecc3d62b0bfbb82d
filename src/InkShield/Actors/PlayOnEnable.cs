using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Actors;

/// <summary>Starts the particles and the first animation state of its object each time the object is shown (puffs, air streams).</summary>
public sealed class PlayOnEnable : Component
{
    public string? animationState;

    protected override void OnEnable()
    {
        GetComponent<ParticleEffect>()?.Play();
        if (animationState is not null)
        {
            GetComponent<AnimationController>()?.Play(animationState);
        }
    }
}
