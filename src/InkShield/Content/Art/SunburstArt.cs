using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>Soft rays around a centre, for widgets (reference pixels, y down); they follow the turn of a transform.</summary>
public static class SunburstArt
{
    private const int Rays = 12;

    /// <summary>Each ray covers this share of its slice of the circle.</summary>
    private const float RayShare = 0.45f;

    public static Action<ICanvas, RectangleF> Picture(Transform turn, Color color) => (canvas, rect) =>
    {
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        // The transform turns with y up; on the y-down canvas the same turn runs the other way round.
        var offset = -turn.Rotation * MathF.PI / 180;
        var slice = 2 * MathF.PI / Rays;
        for (var i = 0; i < Rays; i++)
        {
            var from = offset + (i * slice);
            var to = from + (slice * RayShare);
            canvas.FillPolygon([rect.Center, rect.Center + (Direction(from) * radius), rect.Center + (Direction(to) * radius)], color);
        }

        canvas.FillCircle(rect.Center, radius * 0.45f, color);
    };

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
