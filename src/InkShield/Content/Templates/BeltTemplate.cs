using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Art;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;

namespace InkShield.Content.Templates;

/// <summary>A conveyor belt: a static, solid block whose top surface runs once play begins.</summary>
public static class BeltTemplate
{
    /// <summary>Grippy rubber: a box or the drawn line takes the belt's speed within a few tenths of a second.</summary>
    private const float Friction = 0.9f;

    public static BeltLogic Build(Transform parent, BeltSpec spec) => parent.SceneObject.Engine.Lifecycle.Build(() =>
    {
        var belt = new SceneObject("Belt", parent) { Layer = Layers.Obstacle };
        belt.Transform.Position = new Vector2(spec.X, spec.Y);
        belt.Transform.Rotation = spec.Rot;
        var size = new Vector2(spec.W, spec.H);
        var surface = belt.AddComponent(new BoxCollider2D { Size = size, Friction = Friction });
        var look = belt.AddComponent(new BeltRenderer { size = size, direction = MathF.Sign(spec.Speed), SortingOrder = WorldDepth.Device });
        return belt.AddComponent(new BeltLogic { speed = spec.Speed, surface = surface, look = look });
    });
}
