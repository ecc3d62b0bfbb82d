/*
 * Builds a hidden cloud under its owner, made of a picture, particles and a half-second animation.
 * The state has no default set; it is named to PlayOnEnable instead, and the object is switched
 * off as the last step.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Art;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>The cloud that pops where a bee or a dog is destroyed; hidden until its owner shows it.</summary>
public static class PuffTemplate
{
    private const string PopState = "pop";

    public static SceneObject Build(Transform parent, float size) => parent.SceneObject.Engine.Lifecycle.Build(() =>
    {
        var puff = new SceneObject("Puff", parent);
        puff.AddComponent(new SpriteRenderer { Picture = PuffArt.Picture, Size = new Vector2(size), SortingOrder = WorldDepth.Puff });
        puff.AddComponent(new ParticleEffect { Preset = Particles.Puff, SortingOrder = WorldDepth.Puff });
        var anim = puff.AddComponent<AnimationController>();
        // Swells quickly to 1.15 by key 0.35, then drifts to 1.3 while the second half fades it
        // out; a puff of size 2 goes from 0.6 to 2.6 across.
        anim.AddState(PopState, new AnimationClip
        {
            Duration = 0.5f,
            Scale = Curves.Keys((0f, new Vector2(0.3f)), (0.35f, new Vector2(1.15f)), (1f, new Vector2(1.3f))),
            Tint = Curves.Keys((0f, Color.White), (0.5f, Color.White), (1f, Color.White.WithAlpha(0))),
        });
        puff.AddComponent(new PlayOnEnable { animationState = PopState });
        puff.SetActive(false);
        return puff;
    });
}
