/*
 * Draws the cloud from six overlapping circles in a space scaled by the sprite's size, so
 * coordinates are shares of the box around its centre and a box that is not square stretches the
 * cloud.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A round cartoon cloud of dust, shown when something is destroyed.</summary>
internal static class PuffArt
{
    public static readonly Picture Picture = Kept.Sprite((canvas, size, tint) =>
    {
        canvas.PushTransform(Vector2.Zero, 0, size);
        ReadOnlySpan<Vector3> blobs =
        [
            new(-0.2f, -0.08f, 0.2f), new(0.2f, -0.1f, 0.19f), new(0, 0.12f, 0.24f),
            new(-0.24f, 0.14f, 0.15f), new(0.25f, 0.12f, 0.15f), new(0, -0.18f, 0.2f),
        ];
        // Every rim goes down before any cream circle; drawing blob by blob would leave rims
        // showing inside the cloud.
        foreach (var b in blobs)
        {
            canvas.FillCircle(new Vector2(b.X, b.Y), b.Z + 0.04f, Palette.Stone.Multiply(tint));
        }

        foreach (var b in blobs)
        {
            canvas.FillCircle(new Vector2(b.X, b.Y + 0.01f), b.Z, Palette.Cream.Multiply(tint));
        }

        canvas.FillCircle(new Vector2(-0.08f, 0.2f), 0.07f, Color.White.Multiply(tint));
        canvas.PopTransform();
    });
}
