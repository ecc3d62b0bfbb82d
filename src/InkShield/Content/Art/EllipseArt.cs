using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>Ellipses, slices of them and arcs: the round shapes most of the level's art is made of.</summary>
internal static class EllipseArt
{
    private const int SliceEdgePoints = 6;

    public static void Fill(ICanvas canvas, Vector2 center, Vector2 radii, float rotation, Color color)
    {
        canvas.PushTransform(center, rotation, radii);
        canvas.FillCircle(Vector2.Zero, 1, color);
        canvas.PopTransform();
    }

    /// <summary>An ellipse with the style's dark outline around it.</summary>
    public static void Outlined(ICanvas canvas, Vector2 center, Vector2 radii, float rotation, Color fill, Color tint, float outline = 0.035f)
    {
        Fill(canvas, center, radii + new Vector2(outline), rotation, Palette.Outline.Multiply(tint));
        Fill(canvas, center, radii, rotation, fill.Multiply(tint));
    }

    /// <summary>The part of an upright ellipse between two heights, as a stripe across a bee's body.</summary>
    public static void Slice(ICanvas canvas, Vector2 center, Vector2 radii, float fromY, float toY, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[SliceEdgePoints * 2];
        for (var i = 0; i < SliceEdgePoints; i++)
        {
            var y = fromY + ((toY - fromY) * i / (SliceEdgePoints - 1));
            var x = radii.X * MathF.Sqrt(MathF.Max(0, 1 - (y * y / (radii.Y * radii.Y))));
            points[i] = center + new Vector2(x, y);
            points[(SliceEdgePoints * 2) - 1 - i] = center + new Vector2(-x, y);
        }

        canvas.FillPolygon(points, color);
    }

    /// <summary>An arc of a circle from one angle to another (degrees, counter-clockwise), as a smile or a closed eye.</summary>
    public static void Arc(ICanvas canvas, Vector2 center, float radius, float fromDegrees, float toDegrees, float width, Color color)
    {
        // About one point every 10 degrees keeps even a full circle round.
        var steps = Math.Clamp((int)(MathF.Abs(toDegrees - fromDegrees) / 10), 6, 36);
        Span<Vector2> points = stackalloc Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + ((toDegrees - fromDegrees) * i / steps)) * (MathF.PI / 180f);
            points[i] = center + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }

        canvas.Polyline(points, width, color);
    }
}
