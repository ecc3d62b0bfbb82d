/*
 * Turns a honey spec into one solid object, with collider, picture and logic together, plus a
 * child that plays a looping glint. Build does the work inside the engine's Lifecycle.Build and
 * returns the HoneyLogic, which is handed the shared splat template. BuildSplat fills an instance
 * of that template with a picture and a burst of sparkles, drawn just above the line.
 */
using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Art;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>A honey pad: a static, solid block of honeycomb that glistens, and holds the drawn line in play.</summary>
public static class HoneyTemplate
{
    /// <summary>
    /// Serves as both the default state and the name the clip is added under; the two must match
    /// for the glint to play.
    /// </summary>
    private const string GlistenState = "glisten";

    /// <summary>A splat of honey with a few golden sparkles, where a line sticks.</summary>
    public static Template<ParticleEffect> Splat { get; } = new("HoneySplat", BuildSplat);

    /// <summary>
    /// A changed copy of the shared sparkle preset: settings not listed here follow
    /// Particles.Sparkles, which itself stays as it is.
    /// </summary>
    private static readonly ParticlePreset Sparkle = Particles.Sparkles with
    {
        Burst = 10,
        Rate = 0,
        MinSpeed = 0.4f,
        MaxSpeed = 1.2f,
        Width = 0.1f,
        StartSize = 0.3f,
        Colors = [Color.White, Palette.Sun, Palette.Honey],
    };

    public static HoneyLogic Build(Transform parent, HoneySpec spec) => parent.SceneObject.Engine.Lifecycle.Build(() =>
    {
        var size = new Vector2(spec.W, spec.H);
        var pad = new SceneObject("Honey", parent) { Layer = Layers.Obstacle };
        pad.Transform.Position = new Vector2(spec.X, spec.Y);
        pad.Transform.Rotation = spec.Rot;
        // Collider and picture take the same size and rotation, so the honey seen is the honey
        // touched.
        pad.AddComponent(new BoxCollider2D { Size = size, Friction = 0.8f });
        pad.AddComponent(new SpriteRenderer { Picture = HoneyArt.Block, Size = size, SortingOrder = WorldDepth.Device });
        BuildGlint(pad.Transform, size);
        return pad.AddComponent(new HoneyLogic { splat = Splat });
    });

    /// <summary>A glint that slides along the glossy top now and then, brightening and fading as it goes.</summary>
    private static void BuildGlint(Transform pad, Vector2 size)
    {
        var glint = new SceneObject("Glint", pad);
        // Keeps the glint under the top edge by 0.15 or a fifth of the height, whichever is less:
        // a pad 1 high puts it at 0.35 above the centre, one 0.5 high at 0.15.
        var top = (size.Y / 2) - MathF.Min(0.15f, size.Y * 0.2f);
        var along = (size.X / 2) * 0.75f;
        glint.AddComponent(new SpriteRenderer { Picture = HoneyArt.Glint, Size = new Vector2(0.3f), SortingOrder = WorldDepth.Device + 1 });
        var anim = glint.AddComponent(new AnimationController { DefaultState = GlistenState });
        // The tint is fully clear from key 0.4, before the slide ends at 0.45, and stays clear to
        // the end, so the jump back to the left when the clip loops is not seen.
        anim.AddState(GlistenState, new AnimationClip
        {
            Duration = 2.8f,
            Loop = true,
            Offset = Curves.Keys((0f, new Vector2(-along, top)), (0.45f, new Vector2(along, top)), (1f, new Vector2(along, top))),
            Tint = Curves.Keys((0f, Color.White.WithAlpha(0)), (0.2f, Color.White), (0.4f, Color.White.WithAlpha(0)), (1f, Color.White.WithAlpha(0))),
            Scale = Curves.Keys((0f, new Vector2(0.5f)), (0.2f, new Vector2(1.1f)), (0.4f, new Vector2(0.5f)), (1f, new Vector2(0.5f))),
        });
    }

    private static ParticleEffect BuildSplat(SceneObject root)
    {
        root.AddComponent(new SpriteRenderer { Picture = HoneyArt.Splat, Size = new Vector2(0.34f), SortingOrder = LineTemplate.SortingOrder + 1 });
        return root.AddComponent(new ParticleEffect { Preset = Sparkle, SortingOrder = LineTemplate.SortingOrder + 1 });
    }
}
