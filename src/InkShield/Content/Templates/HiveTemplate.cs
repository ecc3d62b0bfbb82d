using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Art;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>A hive hanging above its entrance: the hive's position is the entrance, where its bees appear.</summary>
public static class HiveTemplate
{
    private static readonly Vector2 PictureSize = new(1.5f, 1.7f);
    private static readonly Vector2 PictureOffset = new(0, 0.75f);

    public static BeeSpawner Build(Transform parent, HiveSpec spec, Template<BeeLogic> bee) => parent.SceneObject.Engine.Lifecycle.Build(() =>
    {
        var hive = new SceneObject("Hive", parent) { Layer = Layers.Obstacle };
        hive.Transform.Position = new Vector2(spec.X, spec.Y);
        hive.AddComponent(new SpriteRenderer { Picture = HiveArt.Picture, Size = PictureSize, Offset = PictureOffset, SortingOrder = WorldDepth.Hive });
        BeeTemplate.ReadyArt(hive);

        // Solid above the entrance only, so new bees are born in the open.
        hive.AddComponent(new BoxCollider2D { Size = new Vector2(1.1f, 1.1f), Offset = PictureOffset + new Vector2(0, 0.1f) });
        var spawner = hive.AddComponent<BeeSpawner>();
        spawner.beesCount = spec.Count;
        spawner.beeSpeed = spec.Speed;
        spawner.beeBump = spec.Bump;
        spawner.beePrefab = bee;
        return spawner;
    });
}
