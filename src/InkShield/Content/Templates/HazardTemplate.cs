using InkShield.Actors;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;

namespace InkShield.Content.Templates;

/// <summary>
/// A hazard of any kind: its <see cref="DamageObject"/>, a trigger area or a solid of the layout's shape, and the look
/// of its kind. A moving rock carries its own body, held still until play like the dog.
/// </summary>
public static class HazardTemplate
{
    public static DamageObject Build(Transform parent, HazardSpec spec) => parent.SceneObject.Engine.Lifecycle.Build(() =>
    {
        var kind = HazardKinds.Named(spec.Kind) ?? throw new ArgumentException($"'{spec.Kind}' is not one of {string.Join(", ", HazardKinds.LayoutNames)}", nameof(spec));
        var hazard = WallTemplate.Place(new SceneObject(spec.Kind, parent) { Layer = Layers.Hazard }, spec);
        if (spec.Moving)
        {
            hazard.AddComponent(new Body2D { AngularDamping = 0.5f });
        }

        var collider = WallTemplate.AddCollider(hazard, spec, spec.Trigger);
        if (spec.Moving)
        {
            // Heavy enough that a line or a dog does not push it about, and it still falls at play.
            collider.Density = 3;
            hazard.AddComponent<PhysObject>();
        }

        var damage = hazard.AddComponent(new DamageObject { type = kind.Type });
        kind.Dress(hazard, WallTemplate.SizeOf(spec), spec.IsCircle);
        return damage;
    });
}
