/*
 * Assembles a fan from a layout spec and gives its FanLogic the three parts it works with: the
 * blades' controller, the particles and the wind area. These are children of the rotated root, so
 * their positions are along the fan's own up axis and turn with it. The stream and the wind area
 * are both sized from the spec's width and height, so what is seen and what pushes stay matched,
 * and both start inactive.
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

/// <summary>A fan blowing along its up axis: a solid housing, spinning blades, the air stream and the wind area in front.</summary>
public static class FanTemplate
{
    private const float PictureSize = 1.3f;
    /// <summary>
    /// The housing's collider reaches 0.5 from the centre, so air and wind begin 0.1 beyond it.
    /// </summary>
    public const float Front = 0.6f;
    private const string SpinState = "spin";

    public static FanLogic Build(Transform parent, FanSpec spec) => parent.SceneObject.Engine.Lifecycle.Build(() =>
    {
        var fan = new SceneObject("Fan", parent) { Layer = Layers.Obstacle };
        fan.Transform.Position = new Vector2(spec.X, spec.Y);
        fan.Transform.Rotation = spec.Rot;
        fan.AddComponent(new BoxCollider2D { Size = new Vector2(1.0f, 1.0f) });
        fan.AddComponent(new SpriteRenderer { Picture = FanArt.Housing, Size = new Vector2(PictureSize), SortingOrder = WorldDepth.Device });
        var logic = fan.AddComponent<FanLogic>();
        logic.anim = BuildBlades(fan.Transform);
        var grille = new SceneObject("Grille", fan.Transform);
        // One order above the housing and blades, which share theirs, so the grille covers the
        // spinning blades.
        grille.AddComponent(new SpriteRenderer { Picture = FanArt.Grille, Size = new Vector2(PictureSize), SortingOrder = WorldDepth.Device + 1 });
        logic.particles = BuildAirStream(fan.Transform, spec);
        logic.windArea = BuildWindArea(fan.Transform, spec);
        return logic;
    });

    private static AnimationController BuildBlades(Transform parent)
    {
        var blades = new SceneObject("Blades", parent);
        blades.AddComponent(new SpriteRenderer { Picture = FanArt.Blades, Size = new Vector2(PictureSize), SortingOrder = WorldDepth.Device });
        var anim = blades.AddComponent(new AnimationController { DefaultState = SpinState });
        // Four turns a second; the loop ends at -360 degrees, which looks the same as 0, so the
        // restart does not show.
        anim.AddState(SpinState, new AnimationClip { Duration = 0.25f, Loop = true, Rotation = u => -360 * u });
        return anim;
    }

    private static SceneObject BuildAirStream(Transform parent, FanSpec spec)
    {
        var stream = new SceneObject("Particles", parent);
        stream.Transform.LocalPosition = new Vector2(0, Front);
        // Lifetime is distance over speed: for a height of 4 and a top speed of 8, the longest
        // life is 0.5 seconds, in which the fastest particle covers 4, the depth of the wind area.
        var reach = Particles.AirStream.MaxSpeed;
        stream.AddComponent(new ParticleEffect
        {
            Preset = Particles.AirStream with { Width = spec.W * 0.4f, MinLife = spec.H * 0.7f / reach, MaxLife = spec.H / reach },
            SortingOrder = WorldDepth.Particles,
        });
        stream.AddComponent<PlayOnEnable>();
        stream.SetActive(false);
        return stream;
    }

    private static SceneObject BuildWindArea(Transform parent, FanSpec spec)
    {
        var area = new SceneObject("WindArea", parent) { Layer = Layers.Wind };
        // A box is placed by its centre, hence the half height: with a height of 4 the centre is
        // at 2.6 and the area spans 0.6 to 4.6.
        area.Transform.LocalPosition = new Vector2(0, Front + (spec.H / 2));
        area.AddComponent(new BoxCollider2D { Size = new Vector2(spec.W, spec.H), IsTrigger = true });
        area.AddComponent(new WindArea { windForce = spec.Force });
        area.SetActive(false);
        return area;
    }
}
