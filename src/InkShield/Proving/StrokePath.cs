using System.Numerics;
using InkShield.Platform.Timing;

namespace InkShield.Proving;

/// <summary>Turns a designer's polyline into the pointer positions a finger would pass through.</summary>
public static class StrokePath
{
    /// <summary>The checker's usual hand: 6 units a second, a little over the line's 0.1 resolution per physics step.</summary>
    public const float UsualSpeed = 6;

    public static IReadOnlyList<Vector2> FromLayout(IEnumerable<float[]> points) =>
        AtSpeed([.. points.Select(p => new Vector2(p[0], p[1]))], UsualSpeed);

    /// <summary>The pointer positions, one per physics step, of a hand tracing <paramref name="polyline"/> at <paramref name="speed"/> units a second.</summary>
    public static IReadOnlyList<Vector2> AtSpeed(IReadOnlyList<Vector2> polyline, float speed) =>
        Resample(polyline, speed * GameClock.FixedStep);

    /// <summary>Positions every <paramref name="spacing"/> along the polyline, starting at its first point and ending at its last.</summary>
    public static IReadOnlyList<Vector2> Resample(IReadOnlyList<Vector2> polyline, float spacing)
    {
        var result = new List<Vector2> { polyline[0] };
        var carried = 0f;
        for (var i = 1; i < polyline.Count; i++)
        {
            var from = polyline[i - 1];
            var segment = polyline[i] - from;
            var length = segment.Length();
            var at = spacing - carried;
            while (at <= length)
            {
                result.Add(from + (segment * (at / length)));
                at += spacing;
            }

            carried = length - (at - spacing);
        }

        if (Vector2.Distance(result[^1], polyline[^1]) > spacing / 4)
        {
            result.Add(polyline[^1]);
        }

        return result;
    }

    public static IReadOnlyList<Vector2> Shifted(IReadOnlyList<Vector2> path, Vector2 by) => [.. path.Select(p => p + by)];

    public static float Length(IReadOnlyList<Vector2> path) => path.Zip(path.Skip(1), Vector2.Distance).Sum();
}
