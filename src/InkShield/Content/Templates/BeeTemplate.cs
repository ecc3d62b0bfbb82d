using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Art;
using InkShield.Frame;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Navigation;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>
/// The bee a hive clones: a small, weightless, always-awake body, swept continuously while it or a moving line is fast enough to slip through the other within a step,
/// its path requester, and a head holding the flapping picture and a hidden puff.
/// </summary>
public static class BeeTemplate
{
    public const float Radius = 0.22f;

    /// <summary>With the steering push of 5 per step this gives a top speed near 4 units a second: quick, yet easy to follow.</summary>
    public const float Mass = 0.5f;
    public const float Damping = 2.5f;

    /// <summary>A little bounce off whatever the bee meets.</summary>
    public const float Restitution = 0.2f;

    private const float PictureSize = 0.62f;
    private const string FlyState = "fly";

    public static Template<BeeLogic> Create() => new("Bee", Build);

    private static BeeLogic Build(SceneObject bee)
    {
        bee.Layer = Layers.Bee;
        var body = bee.AddComponent(new Body2D
        {
            GravityScale = 0,
            LinearDamping = Damping,
            BulletAboveSpeed = BeeLogic.BulletSpeed,
            SleepingAllowed = false,
        });
        bee.AddComponent(new CircleCollider2D { Radius = Radius, Friction = 0, Restitution = Restitution });
        body.Mass = Mass;
        bee.AddComponent<PathSeeker>();
        var logic = bee.AddComponent<BeeLogic>();

        // The head turns, not the body: the circle is the same at any angle, so turning the body would only make the
        // physics re-place it and look again for its contacts every step.
        var head = new SceneObject("Head", bee.Transform);
        logic.head = head;
        logic.art = BuildArt(head.Transform);
        logic.puff = PuffTemplate.Build(head.Transform, 0.9f);
        return logic;
    }

    /// <summary>Readies the bees' wing frames where they will come out, before the first bee shows.</summary>
    public static void ReadyArt(SceneObject home) => home.AddComponent(new KeptAhead { Pictures = BeeArt.Flap, Size = new Vector2(PictureSize) });

    private static SceneObject BuildArt(Transform parent)
    {
        var art = new SceneObject("Art", parent);
        art.AddComponent(new SpriteRenderer { Picture = BeeArt.Flap[0], Size = new Vector2(PictureSize), SortingOrder = WorldDepth.Bee });
        var anim = art.AddComponent(new AnimationController { DefaultState = FlyState });
        anim.AddState(FlyState, new AnimationClip
        {
            Duration = 0.12f,
            Loop = true,
            Picture = u => BeeArt.Flap[Math.Min((int)(u * BeeArt.Flap.Length), BeeArt.Flap.Length - 1)],
        });
        return art;
    }
}
