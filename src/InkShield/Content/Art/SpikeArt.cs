/*
 * Provides two hazard pictures, a row of spikes and a spiked ball, and For picks between them.
 * Both draw around the origin with y up and put the base shape on last, so it hides the feet of
 * the spikes.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A row of steel triangles on a dark strip, pointing along the hazard's up axis; round ones make a spiked ball.</summary>
internal static class SpikeArt
{
    private static readonly Color Steel = new(206, 212, 226);
    private static readonly Color Shade = new(130, 136, 156);

    public static Picture For(bool round) => round ? Ball : Row;

    private static readonly Picture Row = Kept.Sprite((canvas, size, tint) =>
    {
        var half = size / 2;
        var baseHeight = MathF.Min(0.18f, size.Y * 0.3f);
        // Fits whole spikes of roughly 0.4 and then stretches them to fill the width: 1.2 gives
        // three of 0.4, while 0.1 rounds to zero and is raised to one, which also keeps the
        // division below valid.
        var count = Math.Max(1, (int)MathF.Round(size.X / 0.4f));
        var width = size.X / count;
        for (var i = 0; i < count; i++)
        {
            var left = -half.X + (i * width);
            var tip = new Vector2(left + (width / 2), half.Y);
            var bottom = -half.Y + baseHeight;
            // The outline's tip rises 0.04 past the top of the box, so a rim shows above the steel
            // point.
            canvas.FillPolygon([new Vector2(left, bottom), new Vector2(left + width, bottom), tip + new Vector2(0, 0.04f)], Palette.Outline.Multiply(tint));
            canvas.FillPolygon([new Vector2(left + 0.04f, bottom), new Vector2(left + width - 0.04f, bottom), tip], Shade.Multiply(tint));
            // Covers only the left half of the shaded triangle, which leaves the right side dark.
            canvas.FillPolygon([new Vector2(left + 0.04f, bottom), new Vector2(left + (width / 2), bottom), tip], Steel.Multiply(tint));
        }

        canvas.FillRoundedRect(new Vector2(0, -half.Y + (baseHeight / 2)), new Vector2(size.X, baseHeight), baseHeight / 3, Palette.Outline.Multiply(tint));
    });

    private static readonly Picture Ball = Kept.Sprite((canvas, size, tint) =>
    {
        var r = MathF.Min(size.X, size.Y) / 2;
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.PI / 5;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // At right angles to the spike. Its base corners lie about 0.59 r from the centre,
            // under the 0.62 r disc drawn afterwards.
            var side = new Vector2(-dir.Y, dir.X) * r * 0.22f;
            canvas.FillPolygon([(dir * r * 0.55f) - side, dir * r, (dir * r * 0.55f) + side], Steel.Multiply(tint));
        }

        canvas.FillCircle(Vector2.Zero, r * 0.62f, Palette.Outline.Multiply(tint));
        canvas.FillCircle(Vector2.Zero, r * 0.54f, Shade.Multiply(tint));
        canvas.FillCircle(new Vector2(-r * 0.18f, r * 0.18f), r * 0.16f, Steel.Multiply(tint));
    });
}
