using System.Numerics;

namespace InkShield.LevelCheck;

/// <summary>Turns a designer's polyline into the pointer positions a finger would pass through.</summary>
public static class StrokePath
{
    /// <summary>A little over the line's 0.1 resolution, so the line keeps every position it is offered.</summary>
    public const float Spacing = 0.12f;

    public static IReadOnlyList<Vector2> FromLayout(IEnumerable<float[]> points) =>
        Resample([.. points.Select(p => new Vector2(p[0], p[1]))], Spacing);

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

    public static float Length(IReadOnlyList<Vector2> path) => path.Zip(path.Skip(1), Vector2.Distance).Sum();
}
