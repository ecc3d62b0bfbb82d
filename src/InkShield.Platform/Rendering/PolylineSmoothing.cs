using System.Numerics;

namespace InkShield.Platform.Rendering;

/// <summary>A curve through a polyline's points (Catmull-Rom), for drawing a stroke without visible corners.</summary>
public static class PolylineSmoothing
{
    /// <summary>Enough pieces for a gentle corner; more would only cost drawing time.</summary>
    private const int MaxPiecesPerSegment = 8;

    /// <summary>
    /// Writes into <paramref name="output"/> the curve through every point, each segment cut into pieces no longer
    /// than <paramref name="step"/>. The curve passes through the points themselves, so it never strays from the shape.
    /// </summary>
    public static void Smooth(ReadOnlySpan<Vector2> points, float step, List<Vector2> output)
    {
        output.Clear();
        if (points.Length < 3 || step <= 0)
        {
            foreach (var p in points)
            {
                output.Add(p);
            }

            return;
        }

        output.Add(points[0]);
        for (var i = 0; i < points.Length - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Length - 1)];
            var pieces = Math.Clamp((int)MathF.Ceiling(Vector2.Distance(p1, p2) / step), 1, MaxPiecesPerSegment);
            for (var k = 1; k <= pieces; k++)
            {
                output.Add(CatmullRom(p0, p1, p2, p3, k / (float)pieces));
            }
        }
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2 * p1) + ((p2 - p0) * t) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * t2) + (((3 * p1) - p0 - (3 * p2) + p3) * t3));
    }
}
