/*
 * Paints a fan as three separate sprites in one unit frame, so that the blades can turn while the
 * rest stands still. Housing is made of filled shapes and belongs at the back, Blades over it, and
 * Grille with its see-through wires in front. All three are centred on the origin, so they line up
 * when drawn at the same place and size.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>A desk fan blowing along its up axis: a housing with a grille, and blades drawn apart so they can spin.</summary>
internal static class FanArt
{
    private static readonly Color Body = Palette.Ice;

    public static readonly Picture Housing = Kept.Sprite((canvas, size, tint) =>
    {
        canvas.PushTransform(Vector2.Zero, 0, size);
        canvas.FillRoundedRect(new Vector2(0, -0.38f), new Vector2(0.7f, 0.2f), 0.08f, Palette.Outline.Multiply(tint));
        canvas.FillRoundedRect(new Vector2(0, -0.36f), new Vector2(0.62f, 0.14f), 0.06f, Palette.Darker(Body).Multiply(tint));
        // The disc covers the top of the foot, and the smaller, darker discs over it give the
        // casing its depth.
        canvas.FillCircle(Vector2.Zero, 0.44f, Palette.Outline.Multiply(tint));
        canvas.FillCircle(Vector2.Zero, 0.4f, Palette.Darker(Body, 0.3f).Multiply(tint));
        canvas.FillCircle(Vector2.Zero, 0.36f, Palette.Darker(Body, 0.55f).Multiply(tint));
        canvas.PopTransform();
    });

    public static readonly Picture Grille = Kept.Sprite((canvas, size, tint) =>
    {
        canvas.PushTransform(Vector2.Zero, 0, size);
        var wire = Color.White.WithAlpha(0.55f).Multiply(tint);
        for (var i = -2; i <= 2; i++)
        {
            // The outermost wires end about 0.43 from the centre, just within the housing's rim of
            // 0.44.
            canvas.Line(new Vector2(i * 0.13f, -0.34f), new Vector2(i * 0.13f, 0.34f), 0.018f, wire);
        }

        EllipseArt.Arc(canvas, Vector2.Zero, 0.39f, 0, 360, 0.03f, Body.Multiply(tint));
        canvas.FillCircle(Vector2.Zero, 0.08f, Body.Multiply(tint));
        canvas.PopTransform();
    });

    public static readonly Picture Blades = Kept.Sprite((canvas, size, tint) =>
    {
        canvas.PushTransform(Vector2.Zero, 0, size);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * 90f;
            var at = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180)) * 0.2f;
            // Each blade's centre is 0.2 out and its half-length 0.19, so it stays within 0.39 of
            // the centre at any spin. The extra 15 degrees sets it askew like a propeller: the
            // second sits at 90 degrees and is turned to 105.
            EllipseArt.Fill(canvas, at, new Vector2(0.19f, 0.09f), angle + 15, Palette.Lighter(Body, 0.5f).Multiply(tint));
        }

        canvas.PopTransform();
    });
}
