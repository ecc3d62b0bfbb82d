/*
 * Draws a ten-cornered boulder around the origin, with y up: a dark outline, a smaller grey body,
 * two lighter ellipses and two cracks, in that order.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A lumpy grey boulder with cracks, filling its box.</summary>
internal static class RockArt
{
    /// <summary>
    /// One reach per corner, so the length also sets the corner count. Values up to 1 stay inside
    /// the box, and staying close to 1 keeps the polygon convex.
    /// </summary>
    private static readonly float[] Lumps = [1f, 0.92f, 0.98f, 0.9f, 1f, 0.94f, 0.97f, 0.9f, 0.99f, 0.93f];

    public static readonly Picture Picture = Kept.Sprite((canvas, size, tint) =>
    {
        var half = size / 2;
        Span<Vector2> outline = stackalloc Vector2[Lumps.Length];
        Span<Vector2> inner = stackalloc Vector2[Lumps.Length];
        for (var i = 0; i < Lumps.Length; i++)
        {
            // Corner 1 lies at 36° with reach 0.92, which gives about (0.74, 0.54) of the half
            // size.
            var a = i * MathF.PI * 2 / Lumps.Length;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Lumps[i];
            outline[i] = dir * half;
            // The 0.06 is not scaled by the size, so the rim stays about equally thick on small
            // and large rocks.
            inner[i] = dir * (half - new Vector2(0.06f));
        }

        canvas.FillPolygon(outline, Palette.Outline.Multiply(tint));
        canvas.FillPolygon(inner, Palette.Darker(Palette.Stone, 0.12f).Multiply(tint));
        EllipseArt.Fill(canvas, new Vector2(-0.12f, 0.12f) * size, half * 0.6f, 0, Palette.Stone.Multiply(tint));
        EllipseArt.Fill(canvas, new Vector2(-0.22f, 0.26f) * size, half * new Vector2(0.18f, 0.1f), 30, Palette.Lighter(Palette.Stone, 0.5f).Multiply(tint));
        var crack = Palette.Darker(Palette.Stone, 0.45f).Multiply(tint);
        canvas.Polyline([new Vector2(0.1f, 0.3f) * size, new Vector2(0.16f, 0.1f) * size, new Vector2(0.08f, -0.05f) * size], 0.04f, crack);
        canvas.Polyline([new Vector2(-0.25f, -0.18f) * size, new Vector2(-0.08f, -0.25f) * size], 0.035f, crack);
    });
}
