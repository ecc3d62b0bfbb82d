using System.Numerics;
using InkShield.Actors;
using InkShield.Content.Layout;
using InkShield.Content.Templates;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;

namespace InkShield.Content;

/// <summary>
/// Builds the world of a level from its layout: background, walls, dogs, hives, hazards, fans, ice, belts,
/// honey pads, boxes and no-draw zones, under one "World" object that also scans the bees' path grid when the level starts.
/// </summary>
public static class LevelWorld
{
    /// <summary>The visible play area with a margin, so bees that leave the screen still find their way back.</summary>
    public static readonly RectangleF Bounds = new(-6.625f, -11, 13.25f, 22);

    public static SceneObject Build(LevelLayout layout) => Engine.Current.Lifecycle.Build(() =>
    {
        KeepTriggersQuiet(Engine.Current.Physics);
        var world = new SceneObject("World");
        world.AddComponent(new PathGridScan { bounds = Bounds });
        var parent = world.Transform;
        BackgroundTemplate.Build(parent, layout.Theme);
        layout.Walls.ForEach(w => WallTemplate.Build(parent, w));
        layout.Dogs.ForEach(d => DogTemplate.Build(parent, new Vector2(d.X, d.Y)));
        var bee = BeeTemplate.Create();
        layout.Hives.ForEach(h => HiveTemplate.Build(parent, h, bee));
        layout.Hazards.ForEach(h => HazardTemplate.Build(parent, h));
        layout.Fans.ForEach(f => FanTemplate.Build(parent, f));
        layout.Ice.ForEach(i => IceTemplate.Build(parent, i));
        layout.Belts.ForEach(b => BeltTemplate.Build(parent, b));
        layout.Honey.ForEach(h => HoneyTemplate.Build(parent, h));
        layout.Boxes.ForEach(b => BoxTemplate.Build(parent, b));
        layout.NoDraw.ForEach(z => NoDrawZoneTemplate.Build(parent, z));
        return world;
    });

    /// <summary>The dog's nearness zone only needs to notice bees, and no-draw zones are for the pen alone.</summary>
    private static void KeepTriggersQuiet(PhysicsWorld physics)
    {
        for (var layer = 0; layer < 32; layer++)
        {
            physics.SetLayerCollision(Layers.DogZone, layer, layer == Layers.Bee);
            physics.SetLayerCollision(Layers.NoDraw, layer, false);
        }
    }
}
