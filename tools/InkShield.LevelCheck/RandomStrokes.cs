using System.Numerics;
using InkShield.Scenes.Layout;

namespace InkShield.LevelCheck;

/// <summary>
/// The difficulty figure's strokes: smooth random strokes that start beside or above a dog and wander, bend and curl as a
/// hand might, each from its own fixed seed so the share of winners is the same on every run.
/// </summary>
public static class RandomStrokes
{
    public const int Count = 240;

    private const float StartReach = 3;
    private const float Step = StrokePath.UsualSpeed * 0.02f;
    private const float MinLength = 2;
    private const float MaxLength = 16;

    /// <summary>Change of the turning rate per step, and its limit (radians per unit: a bend no tighter than r 0.4).</summary>
    private const float TurnJitter = 0.9f;
    private const float MaxTurn = 2.5f;

    private const float HalfWidth = 5.5f;
    private const float HalfHeight = 9.5f;

    public static IReadOnlyList<Vector2> Stroke(LevelLayout layout, string scene, int index)
    {
        var random = new Random(unchecked(StableHash(scene) + (index * 7919)));
        var dog = layout.Dogs[random.Next(layout.Dogs.Count)];
        // Players start beside or above the dog, rarely below it.
        var angle = float.DegreesToRadians(-30 + (random.NextSingle() * 240));
        var reach = StartReach * MathF.Sqrt(random.NextSingle());
        var at = new Vector2(dog.X, dog.Y) + (reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        var heading = random.NextSingle() * MathF.Tau;
        var turn = (random.NextSingle() - 0.5f) * MaxTurn;
        var length = MinLength + (random.NextSingle() * (Math.Min(layout.Ink, MaxLength) - MinLength));
        var path = new List<Vector2> { Inside(at) };
        for (var travelled = 0f; travelled < length; travelled += Step)
        {
            turn = Math.Clamp(turn + ((random.NextSingle() - 0.5f) * 2 * TurnJitter), -MaxTurn, MaxTurn);
            heading += turn * Step;
            at = Inside(at + (Step * new Vector2(MathF.Cos(heading), MathF.Sin(heading))));
            path.Add(at);
        }

        return path;
    }

    private static Vector2 Inside(Vector2 p) => new(Math.Clamp(p.X, -HalfWidth, HalfWidth), Math.Clamp(p.Y, -HalfHeight, HalfHeight));

    /// <summary>A hash of the scene's name that is the same on every run (the runtime's string hashes are not).</summary>
    private static int StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return (int)(hash & 0x7FFFFFFF);
    }
}
