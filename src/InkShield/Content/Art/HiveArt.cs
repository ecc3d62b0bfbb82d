/*
 * Paints the hive as one sprite in a unit frame with y up, from back to front: branch, straw rings
 * from top to bottom, then the entrance over the lowest ring. The order does the shaping, since
 * each ring covers the lower edge of the one above.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A straw hive hanging from a branch, its entrance at the bottom where the bees come out.</summary>
internal static class HiveArt
{
    private static readonly Color Straw = Palette.Honey;

    public static readonly Picture Picture = Kept.Sprite((canvas, size, tint) =>
    {
        canvas.PushTransform(Vector2.Zero, 0, size);
        // The top ring's outline reaches 0.3 + 0.095 + 0.025 = 0.42, exactly the branch's lower
        // edge, so the hive hangs without a gap.
        canvas.FillRoundedRect(new Vector2(0, 0.46f), new Vector2(0.9f, 0.08f), 0.04f, Palette.Darker(Palette.Wood, 0.3f).Multiply(tint));
        canvas.Line(new Vector2(0, 0.46f), new Vector2(0, 0.36f), 0.05f, Palette.Darker(Palette.Wood, 0.3f).Multiply(tint));

        // Rings of straw, widest in the middle, each with a darker rim under it.
        ReadOnlySpan<float> widths = [0.36f, 0.62f, 0.78f, 0.8f, 0.68f];
        for (var i = 0; i < widths.Length; i++)
        {
            // Ring centres run 0.3, 0.15, 0, -0.15, -0.3. Rings are 0.19 tall, so neighbours
            // overlap by 0.04.
            var y = 0.3f - (i * 0.15f);
            var ring = new Vector2(widths[i], 0.19f);
            canvas.FillRoundedRect(new Vector2(0, y), ring + new Vector2(0.05f), 0.1f, Palette.Outline.Multiply(tint));
            canvas.FillRoundedRect(new Vector2(0, y), ring, 0.09f, Palette.Darker(Straw).Multiply(tint));
            // Raised and shorter than the ring, this leaves 0.05 of darker straw below it but only
            // 0.01 above.
            canvas.FillRoundedRect(new Vector2(0, y + 0.02f), ring - new Vector2(0.04f, 0.06f), 0.07f, Straw.Multiply(tint));
            canvas.FillRoundedRect(new Vector2(-widths[i] * 0.2f, y + 0.045f), new Vector2(widths[i] * 0.3f, 0.03f), 0.015f, Palette.Lighter(Straw, 0.5f).Multiply(tint));
        }

        EllipseArt.Fill(canvas, new Vector2(0, -0.36f), new Vector2(0.15f, 0.1f), 0, Palette.Outline.Multiply(tint));
        // Sits 0.01 lower than the rim, which makes the lip 0.04 thick at the top and 0.02 at the
        // bottom.
        EllipseArt.Fill(canvas, new Vector2(0, -0.37f), new Vector2(0.11f, 0.07f), 0, new Color(40, 28, 30).Multiply(tint));
        canvas.FillCircle(new Vector2(0.24f, 0.08f), 0.05f, Palette.Lighter(Straw, 0.7f).Multiply(tint));
        canvas.PopTransform();
    });
}
