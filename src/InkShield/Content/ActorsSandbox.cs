using InkShield.Content.Layout;
using InkShield.Platform.Scenes;

namespace InkShield.Content;

/// <summary>A sandbox level with one of every actor, for looking at them and playing with them in the window.</summary>
public static class ActorsSandbox
{
    public const string Name = "ActorsSandbox";

    public static SceneDefinition Scene { get; } = SandboxScene.Define(Name, Layout);

    /// <summary>
    /// A dog on a ledge between two hives, with each hazard and device around it; a rock waits on the ice. Everything
    /// stays below the HUD's band at the top of the screen.
    /// </summary>
    public static LevelLayout Layout() => new()
    {
        Ink = 60,
        Theme = 0,
        Dogs = [new PointSpec { X = 0, Y = -3.2f }],
        Hives = [new HiveSpec { X = -3.9f, Y = 5, Count = 5 }, new HiveSpec { X = 3.4f, Y = 3, Count = 3, Speed = 300 }],
        Walls =
        [
            new ShapeSpec { X = 0, Y = -9.3f, W = 11.25f, H = 1.6f },
            new ShapeSpec { X = 0, Y = -4.4f, W = 3.2f, H = 0.8f },
            new ShapeSpec { X = 4.3f, Y = 0.9f, R = 0.7f },
        ],
        Hazards =
        [
            new HazardSpec { Kind = "Lava", X = -3.6f, Y = -8.1f, W = 3.6f, H = 0.9f, Trigger = true },
            new HazardSpec { Kind = "Toxin", X = 3.4f, Y = -8.1f, W = 3.2f, H = 0.9f, Trigger = true },
            new HazardSpec { Kind = "Spike", X = 0, Y = -8.15f, W = 2.4f, H = 0.7f },
            new HazardSpec { Kind = "Rock", X = 3.2f, Y = -1.35f, R = 0.5f, Moving = true },
            new HazardSpec { Kind = "Rock", X = -4.4f, Y = -1.2f, W = 1.2f, H = 1 },
        ],
        Fans = [new FanSpec { X = -4.8f, Y = 1.6f, Rot = -90, W = 1.8f, H = 4, Force = 20 }],
        Ice = [new IceSpec { X = 3.2f, Y = -2.2f, W = 2.2f, H = 0.6f, Life = 3 }],
        Belts = [new BeltSpec { X = -2.9f, Y = -6.1f, W = 3.6f, H = 0.5f, Speed = 1.5f }],
        Honey = [new HoneySpec { X = 3, Y = -6.1f, W = 2, H = 0.7f }],
        Boxes = [new ShapeSpec { X = 1.2f, Y = 4, W = 1.1f, H = 1.1f, Rot = 15 }],
        NoDraw = [new ShapeSpec { X = 0, Y = 1.8f, W = 3.4f, H = 1.2f }, new ShapeSpec { X = -1.8f, Y = 4.4f, R = 0.8f }],
        Solution = [[-2.2f, -1.4f], [0, -0.6f], [2.2f, -1.4f]],
    };
}
