/*
 * Paints the honey pad and two small extras, a glint and a splat. Block works in the units of the
 * size it is given, without a scaling transform, so cells, rims and drips keep their proportions
 * and a wider pad gets more of them. Glint and Splat use a unit frame and stretch with their size.
 * In Block the order counts: comb, then drips, then the glossy layer that hides the drips' upper
 * ends.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A honey pad: a block of golden honeycomb under a glossy layer of honey that drips down its face.</summary>
internal static class HoneyArt
{
    private static readonly Color Gold = Palette.Honey;
    private static readonly Color Comb = Palette.Darker(Palette.Honey, 0.28f);
    private static readonly Color Runny = Palette.Lighter(Palette.Honey, 0.22f);
    private static readonly Color Drip = Palette.Darker(Palette.Honey, 0.4f);

    /// <summary>Across a cell of the honeycomb, flat side to flat side.</summary>
    private const float Cell = 0.3f;

    public static readonly Picture Block = Kept.Sprite((canvas, size, tint) =>
    {
        var half = size / 2;
        // Capped so that thin pads stay rounded blocks: a 2 by 0.5 pad gets min(0.2, 0.15) = 0.15.
        var corner = MathF.Min(0.2f, MathF.Min(size.X, size.Y) * 0.3f);
        canvas.FillRoundedRect(Vector2.Zero, size, corner, Palette.Outline.Multiply(tint));
        canvas.FillRoundedRect(Vector2.Zero, size - new Vector2(0.08f), corner * 0.8f, Comb.Multiply(tint));
        Honeycomb(canvas, half - new Vector2(0.1f), tint);

        // The glossy top layer and the drips it lets down the face.
        var layer = MathF.Min(0.22f, size.Y * 0.3f);
        // This is the middle of the glossy layer, not its upper edge. For a height of 0.5 the
        // layer is 0.15 thick and its middle lies at 0.25 - 0.04 - 0.075 = 0.135.
        var top = half.Y - 0.04f - (layer / 2);
        // One drip for each full 0.8 of width, but at least one: a width of 2 gives 2.
        var drips = Math.Max(1, (int)(size.X / 0.8f));
        for (var i = 0; i < drips; i++)
        {
            // Drips stand in equal slots, nudged by -0.08, 0.08, 0 in turn. The remainders here
            // and below look irregular yet depend only on the index, so a repaint gives the same
            // pad.
            var x = -half.X + (size.X * (i + 0.5f) / drips) + (((i * 5) % 3) - 1) * 0.08f;
            // The extra length cycles through 0, 0.21, 0.14 and 0.07, and the cap of 0.55 of the
            // height keeps drips from running off a low pad.
            var length = MathF.Min(size.Y * 0.55f, layer + 0.12f + (((i * 7) % 4) * 0.07f));
            var width = 0.11f + (((i * 3) % 2) * 0.03f);
            // The bulb's radius is 0.62 of the width and its centre 0.45 above the strand's end,
            // so it hangs 0.17 of the width below it.
            var bulb = new Vector2(x, top - length + (width * 0.45f));
            canvas.FillRoundedRect(new Vector2(x, top - (length / 2)), new Vector2(width + 0.05f, length), (width / 2) + 0.025f, Drip.Multiply(tint));
            canvas.FillCircle(bulb, (width * 0.62f) + 0.03f, Drip.Multiply(tint));
            canvas.FillRoundedRect(new Vector2(x, top - (length / 2)), new Vector2(width, length), width / 2, Runny.Multiply(tint));
            canvas.FillCircle(bulb, width * 0.62f, Runny.Multiply(tint));
            canvas.FillCircle(new Vector2(x - (width * 0.15f), top - length + (width * 0.6f)), width * 0.18f, Color.White.WithAlpha(0.8f).Multiply(tint));
        }

        // Lowered by 0.025 and 0.05 taller, it shares its upper edge with the bright layer and
        // shows only as a dark rim 0.05 deep underneath.
        canvas.FillRoundedRect(new Vector2(0, top - 0.025f), new Vector2(size.X - 0.08f, layer + 0.05f), MathF.Min(corner, layer / 2), Drip.Multiply(tint));
        canvas.FillRoundedRect(new Vector2(0, top), new Vector2(size.X - 0.08f, layer), MathF.Min(corner, layer / 2), Runny.Multiply(tint));
        canvas.FillRoundedRect(new Vector2(-half.X * 0.25f, top + (layer * 0.18f)), new Vector2(size.X * 0.45f, layer * 0.22f), layer * 0.11f, Palette.Lighter(Runny, 0.55f).Multiply(tint));
    });

    /// <summary>A bright glint that slides over the honey so the pad glistens.</summary>
    public static readonly Picture Glint = Kept.Sprite((canvas, size, tint) =>
    {
        canvas.PushTransform(Vector2.Zero, 0, size);
        var light = Color.White.Multiply(tint);
        EllipseArt.Fill(canvas, Vector2.Zero, new Vector2(0.5f, 0.11f), 0, light);
        EllipseArt.Fill(canvas, Vector2.Zero, new Vector2(0.11f, 0.5f), 0, light);
        canvas.FillCircle(Vector2.Zero, 0.16f, light);
        canvas.PopTransform();
    });

    /// <summary>A blob of honey where the line stuck, with a shine.</summary>
    public static readonly Picture Splat = Kept.Sprite((canvas, size, tint) =>
    {
        canvas.PushTransform(Vector2.Zero, 0, size);
        // Each vector holds x, y and radius.
        ReadOnlySpan<Vector3> blobs = [new(0, 0, 0.3f), new(-0.26f, 0.06f, 0.16f), new(0.24f, -0.08f, 0.18f), new(0.05f, 0.28f, 0.14f), new(-0.1f, -0.28f, 0.13f)];
        // All the dark rims go down before any honey; in a single pass a later blob's rim would
        // cut across an earlier blob.
        foreach (var b in blobs)
        {
            canvas.FillCircle(new Vector2(b.X, b.Y), b.Z + 0.05f, Palette.Darker(Gold, 0.35f).Multiply(tint));
        }

        foreach (var b in blobs)
        {
            canvas.FillCircle(new Vector2(b.X, b.Y), b.Z, Runny.Multiply(tint));
        }

        canvas.FillCircle(new Vector2(-0.1f, 0.1f), 0.09f, Color.White.WithAlpha(0.9f).Multiply(tint));
        canvas.PopTransform();
    });

    /// <summary>Hexagon cells in rows, clipped to the block: a cell that would cross the edge is left out.</summary>
    private static void Honeycomb(ICanvas canvas, Vector2 half, Color tint)
    {
        // A regular hexagon measures radius times the root of 3 between flat sides, so a cell of
        // 0.3 has a radius of about 0.173 and rows 0.26 apart.
        var radius = Cell / MathF.Sqrt(3);
        var rowStep = radius * 1.5f;
        Span<Vector2> hex = stackalloc Vector2[6];
        var row = 0;
        // The 0.001 keeps a last row that fits exactly from being lost to rounding. A pad lower
        // than about 0.55 has no room for a row and shows plain comb.
        for (var y = -half.Y + radius; y <= half.Y - radius + 0.001f; y += rowStep, row++)
        {
            // Odd rows move half a cell sideways to interlock: a pad 2 wide holds 6 cells, then 5.
            var shift = (row % 2) * Cell / 2;
            for (var x = -half.X + (Cell / 2) + shift; x <= half.X - (Cell / 2) + 0.001f; x += Cell)
            {
                for (var k = 0; k < 6; k++)
                {
                    var a = (30 + (k * 60)) * MathF.PI / 180;
                    // Starting at 30 degrees puts a corner at the top and flat sides left and
                    // right. The factor 0.84 leaves the walls between cells.
                    hex[k] = new Vector2(x, y) + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.84f);
                }

                canvas.FillPolygon(hex, Gold.Multiply(tint));
                canvas.FillCircle(new Vector2(x - (radius * 0.2f), y + (radius * 0.25f)), radius * 0.22f, Palette.Lighter(Gold, 0.4f).Multiply(tint));
            }
        }
    }
}
