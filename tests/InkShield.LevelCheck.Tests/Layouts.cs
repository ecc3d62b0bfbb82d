using InkShield.Content.Layout;

namespace InkShield.LevelCheck.Tests;

/// <summary>Small layouts for the checker's tests: a floor, a dog on it and a hive above.</summary>
public static class Layouts
{
    public const float FloorTop = -8;

    public static LevelLayout OpenField(float dogX = 0) => new()
    {
        Ink = 40,
        Dogs = [new PointSpec { X = dogX, Y = FloorTop + 0.75f }],
        Hives = [new HiveSpec { X = dogX, Y = 5, Count = 5 }],
        Walls = [new ShapeSpec { X = 0, Y = FloorTop - 1, W = 11.85f, H = 2 }],
        Solution = Dome(dogX, 1.6f),
    };

    /// <summary>A dome over a dog standing at <paramref name="x"/> on the floor, as layout points.</summary>
    public static List<float[]> Dome(float x, float radius) =>
    [
        .. Enumerable.Range(0, 13)
            .Select(i => MathF.PI * i / 12)
            .Select(a => new[] { x - (radius * MathF.Cos(a)), FloorTop + 0.1f + (radius * 1.2f * MathF.Sin(a)) }),
    ];
}
