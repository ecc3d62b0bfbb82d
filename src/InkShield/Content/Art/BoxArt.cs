/*
 * Paints the crate in layers: outline, dark backing, planks, brace, frame and nails. The backing
 * shows through the gaps between planks, and the frame comes after the brace to cover its
 * overhanging ends.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A wooden crate: planks in a frame with a diagonal brace and nail heads.</summary>
internal static class BoxArt
{
    public static readonly Picture Picture = Kept.Sprite((canvas, size, tint) =>
    {
        var half = size / 2;
        // At most 0.16 thick, and thinner on small crates: a shorter side of 0.5 gives 0.09.
        var frame = MathF.Min(0.16f, MathF.Min(size.X, size.Y) * 0.18f);
        var wood = Palette.Wood.Multiply(tint);
        var dark = Palette.Darker(Palette.Wood, 0.35f).Multiply(tint);
        canvas.FillRoundedRect(Vector2.Zero, size, frame * 0.6f, Palette.Outline.Multiply(tint));
        canvas.FillRect(Vector2.Zero, size - new Vector2(0.06f), 0, dark);
        // About one plank per 0.3 of height, rounded down but at least two. A height of 1.1 gives
        // three planks, each 0.26 apart.
        var planks = Math.Max(2, (int)(size.Y / 0.3f));
        var plank = (size.Y - (frame * 2)) / planks;
        for (var i = 0; i < planks; i++)
        {
            var y = -half.Y + frame + ((i + 0.5f) * plank);
            canvas.FillRect(new Vector2(0, y), new Vector2(size.X - (frame * 2), plank - 0.03f), 0, Palette.Lighter(Palette.Wood, i % 2 * 0.12f).Multiply(tint));
        }

        // The brace runs corner to corner of the space inside the frame, so its angle follows the
        // crate's proportions: 45 degrees when square.
        var inner = size - new Vector2(frame * 2);
        var braceAngle = MathF.Atan2(inner.Y, inner.X) * 180 / MathF.PI;
        canvas.FillRect(Vector2.Zero, new Vector2(inner.Length(), frame), braceAngle, wood);
        foreach (var edge in (ReadOnlySpan<Vector2>)[new(0, 1), new(0, -1)])
        {
            canvas.FillRect(edge * (half.Y - (frame / 2)), new Vector2(size.X - 0.06f, frame), 0, wood);
        }

        foreach (var edge in (ReadOnlySpan<Vector2>)[new(1, 0), new(-1, 0)])
        {
            canvas.FillRect(edge * (half.X - (frame / 2)), new Vector2(frame, size.Y - 0.06f), 0, wood);
        }

        foreach (var corner in (ReadOnlySpan<Vector2>)[new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)])
        {
            canvas.FillCircle(corner * (half - new Vector2(frame / 2)), frame * 0.18f, dark);
        }
    });
}
