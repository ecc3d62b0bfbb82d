/*
 * Draws the bee in a unit square that Frame scales to the requested size, so the coordinates below
 * run from about -0.5 to 0.5. Each flap picture differs only in the wing value it captures. Wings,
 * body and head are painted in that order, and each hides the inner ends of what lies beneath it.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>
/// A bee seen from above, head toward its local up axis: striped body, dark head with big eyes, and wings in one of
/// several flap positions so an animation can cycle through them.
/// </summary>
internal static class BeeArt
{
    private static readonly Color Body = Palette.Sun;
    private static readonly Color Stripe = Palette.Outline;

    /// <summary>The flap cycle, wings from raised to lowered and back.</summary>
    public static readonly Picture[] Flap = Kept.Sprites([.. Enumerable.Range(0, 6).Select(i => Frame(MathF.Sin(i / 6f * MathF.PI * 2)))]);

    private static Picture Frame(float wing) => (canvas, size, tint) =>
    {
        canvas.PushTransform(Vector2.Zero, 0, size);
        DrawWings(canvas, wing, tint);
        DrawBody(canvas, tint);
        DrawHead(canvas, tint);
        canvas.PopTransform();
    };

    private static void DrawWings(ICanvas canvas, float wing, Color tint)
    {
        // Degrees of wing tilt, mirrored by the side's sign. Wing values come from a sine sampled
        // at six steps, so the cycle is about 28, 50.5, 50.5, 28, 5.5 and 5.5 degrees.
        var spread = 28 + (wing * 26);
        var wingColor = Palette.Wing.Multiply(tint);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = new Vector2(side * 0.2f, 0.06f);
            EllipseArt.Fill(canvas, at, new Vector2(0.21f, 0.12f), side * spread, Palette.Outline.WithAlpha(0.35f).Multiply(tint));
            EllipseArt.Fill(canvas, at, new Vector2(0.19f, 0.1f), side * spread, wingColor);
        }
    }

    private static void DrawBody(ICanvas canvas, Color tint)
    {
        var center = new Vector2(0, -0.06f);
        var radii = new Vector2(0.2f, 0.28f);
        // The sting goes first so that the body covers its base; only the tip, 0.1 below the
        // body's lower end, stays visible.
        canvas.FillPolygon([new Vector2(-0.05f, -0.3f), new Vector2(0, -0.44f), new Vector2(0.05f, -0.3f)], Stripe.Multiply(tint));
        EllipseArt.Outlined(canvas, center, radii, 0, Body, tint);
        EllipseArt.Slice(canvas, center, radii, -0.02f, 0.06f, Stripe.Multiply(tint));
        EllipseArt.Slice(canvas, center, radii, -0.17f, -0.09f, Stripe.Multiply(tint));
        EllipseArt.Fill(canvas, center + new Vector2(-0.08f, 0.1f), new Vector2(0.04f, 0.07f), -20, Palette.Lighter(Body, 0.6f).Multiply(tint));
    }

    private static void DrawHead(ICanvas canvas, Color tint)
    {
        var head = new Vector2(0, 0.25f);
        // The feelers start inside the head's 0.14 radius and are drawn before it, so their roots
        // are hidden. Their tips reach the top of the unit square.
        canvas.Line(head + new Vector2(-0.05f, 0.08f), head + new Vector2(-0.12f, 0.22f), 0.025f, Stripe.Multiply(tint));
        canvas.Line(head + new Vector2(0.05f, 0.08f), head + new Vector2(0.12f, 0.22f), 0.025f, Stripe.Multiply(tint));
        canvas.FillCircle(head + new Vector2(-0.12f, 0.22f), 0.03f, Stripe.Multiply(tint));
        canvas.FillCircle(head + new Vector2(0.12f, 0.22f), 0.03f, Stripe.Multiply(tint));
        canvas.FillCircle(head, 0.14f, Stripe.Multiply(tint));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var eye = head + new Vector2(side * 0.06f, 0.03f);
            canvas.FillCircle(eye, 0.05f, Color.White.Multiply(tint));
            canvas.FillCircle(eye + new Vector2(0, 0.015f), 0.025f, Palette.Ink.Multiply(tint));
            // The glint is offset to the left in both eyes, not mirrored, so the light seems to
            // come from one side.
            canvas.FillCircle(eye + new Vector2(-0.012f, 0.03f), 0.01f, Color.White.Multiply(tint));
        }
    }
}
