/*
 * Draws level shapes around the origin with y up, choosing a mossy stone for circles and grassy
 * soil for the rest. The caps on corner, grass and rim are fixed lengths, so a large platform
 * keeps the same edge as a small one instead of a magnified one.
 */
using System.Numerics;
using InkShield.Content.Layout;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>Ground and platforms: soil with a grass top; round ones are mossy stones.</summary>
internal static class WallArt
{
    public static Picture For(ShapeSpec spec) => spec.IsCircle ? Stone : Ground;

    private static readonly Picture Ground = Kept.Sprite((canvas, size, tint) =>
    {
        var half = size / 2;
        var corner = MathF.Min(0.25f, MathF.Min(size.X, size.Y) * 0.3f);
        canvas.FillRoundedRect(Vector2.Zero, size, corner, Palette.Outline.Multiply(tint));
        canvas.FillRoundedRect(Vector2.Zero, size - new Vector2(0.08f), corner * 0.8f, Palette.Soil.Multiply(tint));
        // At most 0.3 thick, and thinner on slabs lower than about 0.86, so soil still shows
        // beneath.
        var grass = MathF.Min(0.3f, size.Y * 0.35f);
        canvas.FillRoundedRect(new Vector2(0, half.Y - (grass / 2) - 0.04f), new Vector2(size.X - 0.08f, grass), corner * 0.8f, Palette.Grass.Multiply(tint));
        canvas.FillRect(new Vector2(0, half.Y - grass - 0.02f), new Vector2(size.X - 0.12f, 0.05f), 0, Palette.Darker(Palette.Grass, 0.25f).Multiply(tint));
        var pebbles = (int)(size.X / 0.9f);
        // Platforms 0.6 high or lower get no pebbles, nor do those narrower than 0.9, where the
        // count is zero and the division by it is not reached.
        for (var i = 0; i < pebbles && size.Y > 0.6f; i++)
        {
            var x = -half.X + (size.X * (i + 0.5f) / pebbles);
            // Steps through the fractions 0, 0.4, 0.8, 0.2, 0.6 and repeats, which looks scattered
            // yet is the same on every draw. On a platform 2 high the first pebble sits at -0.85,
            // the second at -0.49.
            var y = -half.Y + ((half.Y * 0.9f) * (((i * 7) % 5) / 5f)) + 0.15f;
            EllipseArt.Fill(canvas, new Vector2(x, y), new Vector2(0.1f, 0.06f), 0, Palette.Darker(Palette.Soil, 0.2f).Multiply(tint));
        }
    });

    private static readonly Picture Stone = Kept.Sprite((canvas, size, tint) =>
    {
        var r = MathF.Min(size.X, size.Y) / 2;
        Pictures.SoftCircle(canvas, Vector2.Zero, r, Palette.Stone, tint);
        EllipseArt.Fill(canvas, new Vector2(0, r * 0.75f), new Vector2(r * 0.6f, r * 0.22f), 0, Palette.Grass.Multiply(tint));
    });
}
