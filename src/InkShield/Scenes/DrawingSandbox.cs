using System.Numerics;
using InkShield.Audio;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Physics;
using InkShield.Platform.Rendering;
using InkShield.Platform.Scenes;
using InkShield.Profile;
using InkShield.Scenes.Layout;

namespace InkShield.Scenes;

/// <summary>
/// Drawing end to end in the window: the level core over a floor, a stand-in dog that falls at play and one
/// no-draw zone. Draw a line over the dog; the countdown then runs and the level is won from the ink left.
/// </summary>
public static class DrawingSandbox
{
    public static SceneDefinition Definition { get; } = new("DrawingSandbox", Build);

    private static readonly LevelLayout Layout = new()
    {
        Ink = 30,
        Solution = [[-2.5f, -3.2f], [-1.2f, -1.6f], [0f, -1.2f], [1.2f, -1.6f], [2.5f, -3.2f]],
    };

    private static void Build()
    {
        new SceneObject("DataManager").AddComponent<DataManager>();
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        LevelCore.Build(Layout);
        AddFloor();
        AddDog();
        AddNoDrawZone();
    }

    private static void AddFloor()
    {
        var floor = new SceneObject("Floor") { Layer = Layers.Obstacle };
        floor.Transform.Position = new Vector2(0, -7.5f);
        floor.AddComponent<Body2D>().Kind = BodyKind.Static;
        var size = new Vector2(11.25f, 3f);
        floor.AddComponent(new BoxCollider2D { Size = size });
        floor.AddComponent(new SpriteRenderer { Size = size, Picture = Pictures.Block(Palette.Grass, 0.05f) });
    }

    /// <summary>A plain box standing in for the dog: forbidden to draw on, held still until play begins.</summary>
    private static void AddDog()
    {
        var dog = new SceneObject("Dog") { Layer = Layers.Dog };
        dog.Transform.Position = new Vector2(0, -5.3f);
        dog.AddComponent<Body2D>();
        var size = new Vector2(1.6f, 1.4f);
        dog.AddComponent(new BoxCollider2D { Size = size });
        dog.AddComponent<PhysObject>();
        dog.AddComponent(new SpriteRenderer { Size = size, Picture = Pictures.Block(Palette.Fur, 0.35f), SortingOrder = 30 });
    }

    private static void AddNoDrawZone()
    {
        var zone = new SceneObject("NoDrawZone") { Layer = Layers.NoDraw };
        zone.Transform.Position = new Vector2(-3.2f, 1.5f);
        var size = new Vector2(2.2f, 2.2f);
        zone.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true });
        zone.AddComponent(new SpriteRenderer { Size = size, Picture = Pictures.Block(Palette.Coral), Tint = Color.White.WithAlpha(0.4f), SortingOrder = -5 });
    }
}
