using System.Numerics;
using System.Text.Json;
using InkShield.Content.Layout;

namespace InkShield.PlayerLevels;

/// <summary>
/// The maker's winning stroke from a play-test becomes the level's solution: the pointer's path, thinned to points a
/// tenth of a unit apart (the line's own resolution) so the file stays small, in a copy of the layout.
/// </summary>
public static class MakerSolution
{
    private const float Spacing = 0.1f;

    public static LevelLayout Adopt(LevelLayout layout, IReadOnlyList<Vector2> winningStroke)
    {
        // A copy, unchecked: a layout being made may have no solution yet.
        var copy = JsonSerializer.Deserialize(LevelLayoutLoader.ToJson(layout), LayoutJsonContext.Default.LevelLayout)!;
        var points = new List<Vector2>();
        foreach (var p in winningStroke)
        {
            if (points.Count == 0 || Vector2.Distance(points[^1], p) >= Spacing)
            {
                points.Add(p);
            }
        }

        if (winningStroke.Count > 0 && points[^1] != winningStroke[^1])
        {
            points.Add(winningStroke[^1]);
        }

        copy.Solution = [.. points.Take(LayoutLimits.MaxSolutionPoints).Select(p => new[] { MathF.Round(p.X, 3), MathF.Round(p.Y, 3) })];
        return copy;
    }
}
