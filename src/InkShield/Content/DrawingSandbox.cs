using InkShield.Content.Layout;
using InkShield.Platform.Scenes;

namespace InkShield.Content;

/// <summary>
/// Drawing end to end: a dog on the floor, one no-draw zone, the HUD and the tutorial hand, and no bees. Draw a
/// line over the dog; it falls at play, the countdown runs and the level is won from the ink left.
/// </summary>
public static class DrawingSandbox
{
    public const string Name = "DrawingSandbox";

    public static SceneDefinition Scene { get; } = SandboxScene.Define(Name, Layout);

    public static LevelLayout Layout() => new()
    {
        Ink = 30,
        Tutorial = true,
        Dogs = [new PointSpec { X = 0, Y = -5.3f }],
        Walls = [new ShapeSpec { X = 0, Y = -7.5f, W = 11.25f, H = 3 }],
        NoDraw = [new ShapeSpec { X = -3.2f, Y = 1.5f, W = 2.2f, H = 2.2f }],
        Solution = [[-2.5f, -3.2f], [-1.2f, -1.6f], [0f, -1.2f], [1.2f, -1.6f], [2.5f, -3.2f]],
    };
}
