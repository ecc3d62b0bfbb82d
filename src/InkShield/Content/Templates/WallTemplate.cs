using System.Numerics;
using InkShield.Content.Art;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>Static ground and platforms; also where every level shape gets its collider from.</summary>
public static class WallTemplate
{
    public static SceneObject Build(Transform parent, ShapeSpec spec) => parent.SceneObject.Engine.Lifecycle.Build(() =>
    {
        var wall = Place(new SceneObject("Wall", parent) { Layer = Layers.Obstacle }, spec);
        AddCollider(wall, spec);
        wall.AddComponent(new SpriteRenderer { Picture = WallArt.For(spec), Size = SizeOf(spec), SortingOrder = WorldDepth.Wall });
        return wall;
    });

    /// <summary>Puts an object where a shape says, turned by its rotation.</summary>
    internal static SceneObject Place(SceneObject o, ShapeSpec spec)
    {
        o.Transform.Position = new Vector2(spec.X, spec.Y);
        o.Transform.Rotation = spec.Rot;
        return o;
    }

    /// <summary>The drawn size of a shape: its box, or the square around its circle.</summary>
    internal static Vector2 SizeOf(ShapeSpec spec) => spec.IsCircle ? new Vector2(spec.R * 2) : new Vector2(spec.W, spec.H);

    internal static Collider2D AddCollider(SceneObject o, ShapeSpec spec, bool isTrigger = false) => spec.IsCircle
        ? o.AddComponent(new CircleCollider2D { Radius = spec.R, IsTrigger = isTrigger })
        : o.AddComponent(new BoxCollider2D { Size = new Vector2(spec.W, spec.H), IsTrigger = isTrigger });
}
