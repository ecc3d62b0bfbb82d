/*
 * Paints an ice block in layers from back to front: dark rim, pale body, frosty band, then a shine
 * streak and a crack. No scaling transform is used, so the rim stays 0.04 wide at every size while
 * the inner marks are placed as fractions of the block.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A clear block of ice with frosty edges, shine streaks and a crack.</summary>
internal static class IceArt
{
    public static readonly Picture Picture = Kept.Sprite((canvas, size, tint) =>
    {
        var half = size / 2;
        var corner = MathF.Min(size.X, size.Y) * 0.2f;
        canvas.FillRoundedRect(Vector2.Zero, size, corner, Palette.Darker(Palette.Ice, 0.35f).Multiply(tint));
        // Slightly see-through, so a little of the darker base tints the body.
        canvas.FillRoundedRect(Vector2.Zero, size - new Vector2(0.08f), corner * 0.8f, Palette.Ice.WithAlpha(0.92f).Multiply(tint));
        canvas.FillRoundedRect(new Vector2(0, half.Y * 0.45f), new Vector2(size.X - 0.16f, size.Y * 0.25f), corner * 0.5f, Palette.Lighter(Palette.Ice, 0.55f).Multiply(tint));
        canvas.Line(new Vector2(-half.X * 0.7f, -half.Y * 0.4f), new Vector2(-half.X * 0.45f, half.Y * 0.3f), 0.05f, Color.White.WithAlpha(0.8f).Multiply(tint));
        canvas.Line(new Vector2(half.X * 0.55f, -half.Y * 0.5f), new Vector2(half.X * 0.35f, -half.Y * 0.1f), 0.03f, Palette.Darker(Palette.Ice, 0.25f).Multiply(tint));
        // Starts exactly where the previous line ends, so the two read as one bent crack.
        canvas.Line(new Vector2(half.X * 0.35f, -half.Y * 0.1f), new Vector2(half.X * 0.5f, half.Y * 0.2f), 0.03f, Palette.Darker(Palette.Ice, 0.25f).Multiply(tint));
    });
}
