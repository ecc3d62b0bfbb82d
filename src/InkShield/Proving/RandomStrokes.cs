using System.Numerics;
using InkShield.Content.Layout;
using InkShield.Platform.Timing;

namespace InkShield.Proving;

/// <summary>
/// The difficulty figure's strokes: smooth random strokes near the dogs, of three kinds a hand makes (a wandering
/// scribble that bends and curls, an arc or loop around a point near a dog, a line of a few straight strokes), each
/// from its own fixed seed so the share of winners is the same on every run.
/// </summary>
public static class RandomStrokes
{
    public const int Count = 240;

    private const float Step = StrokePath.UsualSpeed * GameClock.FixedStep;
    private const float StartReach = 3;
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
        var near = new Vector2(dog.X, dog.Y);
        var length = MinLength + (random.NextSingle() * (Math.Min(layout.Ink, MaxLength) - MinLength));
        var path = (index % 3) switch
        {
            0 => Wander(random, Start(random, near), length),
            1 => Arc(random, near),
            _ => Bent(random, Start(random, near), length),
        };
        return [.. path.Select(Inside)];
    }

    /// <summary>Beside or above the dog, rarely below it, where players start.</summary>
    private static Vector2 Start(Random random, Vector2 dog)
    {
        var angle = float.DegreesToRadians(-30 + (random.NextSingle() * 240));
        return dog + (StartReach * MathF.Sqrt(random.NextSingle()) * Direction(angle));
    }

    private static List<Vector2> Wander(Random random, Vector2 at, float length)
    {
        var heading = random.NextSingle() * MathF.Tau;
        var turn = (random.NextSingle() - 0.5f) * MaxTurn;
        var path = new List<Vector2> { at };
        for (var travelled = 0f; travelled < length; travelled += Step)
        {
            turn = Math.Clamp(turn + ((random.NextSingle() - 0.5f) * 2 * TurnJitter), -MaxTurn, MaxTurn);
            heading += turn * Step;
            at += Step * Direction(heading);
            path.Add(at);
        }

        return path;
    }

    /// <summary>Part of a circle, or more than one turn of it, around a point within 2.5 of the dog; its radius breathes a little.</summary>
    private static List<Vector2> Arc(Random random, Vector2 dog)
    {
        var centre = dog + (2.5f * MathF.Sqrt(random.NextSingle()) * Direction(random.NextSingle() * MathF.Tau));
        var radius = 0.8f + (random.NextSingle() * 3.2f);
        var from = random.NextSingle() * MathF.Tau;
        var sweep = float.DegreesToRadians(90 + (random.NextSingle() * 240)) * (random.Next(2) == 0 ? 1 : -1);
        var wobble = random.NextSingle() * 0.1f;
        var steps = (int)MathF.Ceiling(MathF.Abs(sweep) * radius / Step);
        return [.. Enumerable.Range(0, steps + 1).Select(i => (float)i / steps)
            .Select(t => centre + (radius * (1 + (wobble * MathF.Sin(t * 7))) * Direction(from + (sweep * t))))];
    }

    /// <summary>Two to four straight strokes, each turning from the last.</summary>
    private static List<Vector2> Bent(Random random, Vector2 at, float length)
    {
        var heading = random.NextSingle() * MathF.Tau;
        var pieces = random.Next(2, 5);
        var path = new List<Vector2> { at };
        for (var piece = 0; piece < pieces; piece++)
        {
            var end = at + (length / pieces * Direction(heading));
            path.AddRange(StrokePath.Resample([at, end], Step).Skip(1));
            at = end;
            heading += float.DegreesToRadians((random.NextSingle() - 0.5f) * 240);
        }

        return path;
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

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
