using System.Numerics;

namespace InkShield.Bench.Physics;

/// <summary>
/// The layout both arenas are built from: 20 static boxes (walls, floor, blocks), a dynamic 300-point line folded
/// into rows, and 30 damped bees that steer towards a target that swaps sides every 100 steps.
/// </summary>
public static class BeeArena
{
    public const int BeeCount = 30;
    public const int LinePoints = 300;
    public const float BeeRadius = 0.2f;
    public const float BeeDamping = 1;
    public const float BeePush = 5;
    public const float LineCircleRadius = 0.08f;
    public const float Friction = 0.4f;
    public const float Step = 0.02f;
    public const float Deg2Rad = MathF.PI / 180f;

    /// <summary>Centre, size and rotation (degrees) of each static box.</summary>
    public static readonly (Vector2 Center, Vector2 Size, float Rotation)[] Boxes = BuildBoxes();

    public static readonly Vector2[] LinePath = BuildLine();

    public static readonly Vector2[] BeeStarts = Enumerable.Range(0, BeeCount)
        .Select(i => new Vector2(-4 + (i % 10 * 0.8f), 5 + (i / 10 * 0.8f)))
        .ToArray();

    /// <summary>The steering force of a bee at <paramref name="position"/>, computed the same way for both arenas.</summary>
    public static Vector2 Push(Vector2 position, Vector2 target)
    {
        var toTarget = target - position;
        return toTarget / MathF.Max(toTarget.Length(), 1e-5f) * BeePush;
    }

    public static Vector2 TargetAt(int step) => step / 100 % 2 == 0 ? new Vector2(-3, 1) : new Vector2(3, -3);

    private static (Vector2, Vector2, float)[] BuildBoxes()
    {
        var boxes = new List<(Vector2, Vector2, float)>
        {
            (new Vector2(0, -9.5f), new Vector2(11, 1), 0),
            (new Vector2(0, 9.5f), new Vector2(11, 1), 0),
            (new Vector2(-5.5f, 0), new Vector2(1, 20), 0),
            (new Vector2(5.5f, 0), new Vector2(1, 20), 0),
        };
        for (var i = 0; i < 16; i++)
        {
            boxes.Add((new Vector2(-3.75f + (i % 4 * 2.5f), -7 + (i / 4 * 1.6f)), new Vector2(0.8f, 0.3f), i * 11));
        }

        return [.. boxes];
    }

    private static Vector2[] BuildLine()
    {
        // Rows 9 units long, 0.5 apart, joined end to end: 0.1 between points, as a drawn line keeps them.
        var points = new Vector2[LinePoints];
        for (var i = 0; i < LinePoints; i++)
        {
            var row = i / 90;
            var along = i % 90 * 0.1f;
            points[i] = new Vector2(row % 2 == 0 ? -4.5f + along : 4.4f - along, 2 - (row * 0.5f));
        }

        return points;
    }
}
