/*
 * Registers the dog's moods on an animation controller, one clip per name in DogAnimations. A
 * clip's functions turn its progress, 0 to 1, into a picture, offset, scale or rotation, which
 * DogTemplate aims at the dog's art and not at its body, so the collider keeps still. The looping
 * clips driven by progress end on the pose they began with, so they repeat without a jump, and the
 * one-shot clips settle back to the rest pose.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Art;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;

namespace InkShield.Content.Templates;

/// <summary>The dog's animation states: each changes its face and moves its whole picture its own way.</summary>
internal static class DogAnimationStates
{
    public static void AddTo(AnimationController anim)
    {
        // Read through the controller's scene object, so the controller has to be attached before
        // this is called.
        var clock = anim.SceneObject.Engine.Clock;
        anim.AddState(DogAnimations.Idle, new AnimationClip
        {
            Duration = 2.4f,
            Loop = true,
            Picture = _ => DogFaceArt.Happy,
            Scale = u => new Vector2(1, 1 + (0.025f * MathF.Sin(u * MathF.PI * 2))),
        });
        // Squash, leap, landing, small rebound: the stretch peaks with the jump at 0.35 and the
        // squash comes at 0.7, when the offset is back to zero.
        anim.AddState(DogAnimations.Alarm, new AnimationClip
        {
            Duration = 0.45f,
            Picture = _ => DogFaceArt.Alarm,
            Offset = Curves.Keys((0f, Vector2.Zero), (0.35f, new Vector2(0, 0.35f)), (0.7f, Vector2.Zero), (0.85f, new Vector2(0, 0.06f)), (1f, Vector2.Zero)),
            Scale = Curves.Keys((0f, new Vector2(1.1f, 0.9f)), (0.35f, new Vector2(0.95f, 1.08f)), (0.7f, new Vector2(1.08f, 0.92f)), (1f, Vector2.One)),
        });

        // Asked again every physics step while a bee is near, so the trembling follows game time, not the state's own clock.
        anim.AddState(DogAnimations.Fear, new AnimationClip
        {
            Duration = 0.3f,
            Loop = true,
            Picture = _ => DogFaceArt.Fear,
            Offset = _ => new Vector2(0.04f * MathF.Sin(clock.Time * 70), 0),
            Scale = _ => new Vector2(0.94f, 0.94f),
        });
        anim.AddState(DogAnimations.Hit, new AnimationClip
        {
            Duration = 0.5f,
            Picture = _ => DogFaceArt.Hit,
            Scale = Curves.Keys((0f, new Vector2(1.25f, 0.7f)), (0.4f, new Vector2(0.9f, 1.1f)), (1f, Vector2.One)),
            Rotation = Curves.Keys((0f, 0f), (0.2f, 14f), (0.45f, -10f), (0.7f, 5f), (1f, 0f)),
        });
        // One sine drives both: the dog hangs between 0.05 and 0.11 below its place, lowest when
        // the tilt reaches +4 degrees.
        anim.AddState(DogAnimations.Sad, new AnimationClip
        {
            Duration = 1.6f,
            Loop = true,
            Picture = _ => DogFaceArt.Sad,
            Offset = u => new Vector2(0, -0.08f - (0.03f * MathF.Sin(u * MathF.PI * 2))),
            Rotation = u => 4 * MathF.Sin(u * MathF.PI * 2),
        });
        // One hop per loop. At progress 0 the dog is on the ground and squashed to (1.06, 0.94);
        // at 0.5 it is 0.4 up and stretched to (0.94, 1.06).
        anim.AddState(DogAnimations.Win, new AnimationClip
        {
            Duration = 0.6f,
            Loop = true,
            Picture = _ => DogFaceArt.Win,
            Offset = u => new Vector2(0, 0.4f * MathF.Abs(MathF.Sin(u * MathF.PI))),
            Scale = u => new Vector2(1 + (0.06f * MathF.Cos(u * MathF.PI * 2)), 1 - (0.06f * MathF.Cos(u * MathF.PI * 2))),
        });
    }
}
