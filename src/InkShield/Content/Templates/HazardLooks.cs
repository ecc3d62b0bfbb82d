/*
 * Dresses a hazard object with two independent pieces: Animated puts a renderer and a looping
 * frame animation on the object itself, while Emitter hangs a particle source on a child.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Art;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>The pieces pools are dressed with: a picture cycling through its frames and particles off its surface.</summary>
internal static class HazardLooks
{
    private const string FlowState = "flow";

    /// <summary>
    /// Needs at least one frame, since the first is shown from the start. Frames share the cycle
    /// evenly: with four, progress 0.5 picks index 2, and progress 1 would give 4, so it is capped
    /// at 3.
    /// </summary>
    public static void Animated(SceneObject hazard, Vector2 size, Picture[] frames, float cycleSeconds)
    {
        hazard.AddComponent(new SpriteRenderer { Picture = frames[0], Size = size, SortingOrder = WorldDepth.Hazard });
        var anim = hazard.AddComponent(new AnimationController { DefaultState = FlowState });
        anim.AddState(FlowState, new AnimationClip
        {
            Duration = cycleSeconds,
            Loop = true,
            Picture = u => frames[Math.Min((int)(u * frames.Length), frames.Length - 1)],
        });
    }

    /// <summary>
    /// Particles rise from the centre of a round hazard and from the top edge of a box: a 5 by 2
    /// box emits at height 1 with width 2. The preset is copied, so the caller's stays unchanged.
    /// </summary>
    public static void Emitter(SceneObject hazard, Vector2 size, bool round, ParticlePreset preset)
    {
        var surface = new SceneObject("Surface", hazard.Transform);
        surface.Transform.LocalPosition = new Vector2(0, round ? 0 : size.Y / 2);
        surface.AddComponent(new ParticleEffect { Preset = preset with { Width = size.X * 0.4f }, SortingOrder = WorldDepth.Particles });
        surface.AddComponent<PlayOnEnable>();
    }
}
