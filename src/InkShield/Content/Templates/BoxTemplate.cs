/*
 * Builds a crate on the obstacle layer as one lifecycle build, with placing and sizing left to
 * WallTemplate, and hands back its ResizeLogic.
 */
using InkShield.Actors;
using InkShield.Content.Art;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>A wooden crate whose collision box takes the size its picture is drawn at.</summary>
public static class BoxTemplate
{
    public static ResizeLogic Build(Transform parent, ShapeSpec spec) => parent.SceneObject.Engine.Lifecycle.Build(() =>
    {
        var box = WallTemplate.Place(new SceneObject("Box", parent) { Layer = Layers.Obstacle }, spec);
        box.AddComponent(new SpriteRenderer { Picture = BoxArt.Picture, Size = WallTemplate.SizeOf(spec), SortingOrder = WorldDepth.Device });
        // No Size is set here, unlike on the belt's and the fan's boxes: the spec's size goes only
        // to the picture above.
        box.AddComponent(new BoxCollider2D { Friction = 0.7f });
        return box.AddComponent<ResizeLogic>();
    });
}
