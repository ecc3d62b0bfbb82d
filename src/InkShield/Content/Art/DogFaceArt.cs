/*
 * Paints the dog's six expressions as transparent overlays in the same unit frame as DogArt, y up,
 * so a face fits the body when both are drawn at the same place and size. Each field gives Face a
 * small drawing routine; PaintFace wraps it in the scaling transform and Kept.Sprite takes the
 * result. The routines build on shared helpers for eyes, brows, cheeks and drops, placed from
 * LeftEye, RightEye and Mouth. Static fields initialise in textual order, so All has to stay below
 * the six faces or it would collect nulls.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The dog's expressions, drawn over whichever look it wears: one per animation state.</summary>
internal static class DogFaceArt
{
    private static readonly Vector2 LeftEye = DogArt.HeadCenter + new Vector2(-0.11f, 0.07f);
    private static readonly Vector2 RightEye = DogArt.HeadCenter + new Vector2(0.11f, 0.07f);
    /// <summary>
    /// Lies on the muzzle, which spans 0.2 to 0 below the head's centre, and under the nose, which
    /// ends 0.088 below it.
    /// </summary>
    private static readonly Vector2 Mouth = DogArt.HeadCenter + new Vector2(0, -0.13f);
    private static readonly Color Tear = new(110, 180, 250);

    public static readonly Picture Happy = Face(static (c, t) =>
    {
        DotEyes(c, t, 0.045f);
        Smile(c, t);
        Cheeks(c, t);
    });

    public static readonly Picture Alarm = Face(static (c, t) =>
    {
        RoundEyes(c, t, 0.07f, new Vector2(0, 0));
        Brows(c, t, 12, 0.13f);
        c.FillCircle(Mouth + new Vector2(0, -0.02f), 0.035f, Palette.Ink.Multiply(t));
        // The exclamation mark hangs off this point: the bar ends 0.02 below it and the dot starts
        // 0.038 below it, which leaves a gap of 0.018 between them.
        var mark = DogArt.HeadCenter + new Vector2(0.36f, 0.3f);
        c.FillRoundedRect(mark + new Vector2(0, 0.05f), new Vector2(0.06f, 0.14f), 0.03f, Palette.Coral.Multiply(t));
        c.FillCircle(mark + new Vector2(0, -0.07f), 0.032f, Palette.Coral.Multiply(t));
    });

    public static readonly Picture Fear = Face(static (c, t) =>
    {
        // The look offset of 0.02 lifts the pupils above the middle of the eyes.
        RoundEyes(c, t, 0.06f, new Vector2(0, 0.02f));
        Brows(c, t, -22, 0.12f);
        // Five points 0.04 apart alternate between -0.02 and 0.01 in height, which makes the mouth
        // a trembling zigzag.
        c.Polyline([Mouth + new Vector2(-0.08f, -0.02f), Mouth + new Vector2(-0.04f, 0.01f), Mouth + new Vector2(0, -0.02f), Mouth + new Vector2(0.04f, 0.01f), Mouth + new Vector2(0.08f, -0.02f)], 0.022f, Palette.Ink.Multiply(t));
        Drop(c, t, DogArt.HeadCenter + new Vector2(0.27f, 0.18f), 0.045f);
    });

    public static readonly Picture Hit = Face(static (c, t) =>
    {
        foreach (var eye in (ReadOnlySpan<Vector2>)[LeftEye, RightEye])
        {
            c.Line(eye + new Vector2(-0.045f, -0.045f), eye + new Vector2(0.045f, 0.045f), 0.025f, Palette.Ink.Multiply(t));
            c.Line(eye + new Vector2(-0.045f, 0.045f), eye + new Vector2(0.045f, -0.045f), 0.025f, Palette.Ink.Multiply(t));
        }

        EllipseArt.Fill(c, Mouth + new Vector2(0, -0.02f), new Vector2(0.05f, 0.04f), 0, Palette.Ink.Multiply(t));
        // These places are measured from the sprite's centre, not from HeadCenter, so they stay
        // put if the head is moved.
        foreach (var star in (ReadOnlySpan<Vector2>)[new(-0.3f, 0.42f), new(0, 0.5f), new(0.3f, 0.42f)])
        {
            // Two equal squares, one turned by 45 degrees, overlap into an eight-pointed star.
            c.FillRect(star, new Vector2(0.08f, 0.08f), 45, Palette.Sun.Multiply(t));
            c.FillRect(star, new Vector2(0.08f, 0.08f), 0, Palette.Sun.Multiply(t));
        }
    });

    public static readonly Picture Sad = Face(static (c, t) =>
    {
        foreach (var eye in (ReadOnlySpan<Vector2>)[LeftEye, RightEye])
        {
            // With y up, 200 to 340 degrees is the bottom of a circle, so the closed eye sags.
            // Raising the centre by 0.03 puts its lowest point 0.015 below the eye's own centre.
            EllipseArt.Arc(c, eye + new Vector2(0, 0.03f), 0.045f, 200, 340, 0.022f, Palette.Ink.Multiply(t));
        }

        Brows(c, t, -18, 0.1f);
        // From 40 to 140 degrees is the top of a circle, which reads as a frown. Its centre is
        // lowered by 0.08 so that the curve peaks just 0.01 below Mouth.
        EllipseArt.Arc(c, Mouth + new Vector2(0, -0.08f), 0.07f, 40, 140, 0.022f, Palette.Ink.Multiply(t));
        Drop(c, t, LeftEye + new Vector2(-0.02f, -0.08f), 0.035f);
        Drop(c, t, RightEye + new Vector2(0.02f, -0.1f), 0.03f);
    });

    public static readonly Picture Win = Face(static (c, t) =>
    {
        foreach (var eye in (ReadOnlySpan<Vector2>)[LeftEye, RightEye])
        {
            // The upper arc makes an eye squeezed shut with joy, the reverse of the arc in Sad.
            EllipseArt.Arc(c, eye + new Vector2(0, -0.02f), 0.045f, 20, 160, 0.025f, Palette.Ink.Multiply(t));
        }

        c.FillPolygon([Mouth + new Vector2(-0.09f, 0.01f), Mouth + new Vector2(0.09f, 0.01f), Mouth + new Vector2(0.06f, -0.07f), Mouth + new Vector2(0, -0.09f), Mouth + new Vector2(-0.06f, -0.07f)], Palette.Ink.Multiply(t));
        // The tongue is painted over the open mouth and ends at -0.085, just inside the mouth's
        // lowest point at -0.09.
        EllipseArt.Fill(c, Mouth + new Vector2(0, -0.06f), new Vector2(0.04f, 0.025f), 0, Palette.Coral.Multiply(t));
        Cheeks(c, t);
    });

    /// <summary>Every face, for readying their textures before the moment each shows.</summary>
    public static readonly Picture[] All = [Happy, Alarm, Fear, Hit, Sad, Win];

    private static Picture Face(Action<ICanvas, Color> draw) => Kept.Sprite(PaintFace(draw));

    /// <summary>
    /// Expressions draw in unit coordinates and rely on this transform for their scale; the pop
    /// restores the canvas for whatever is drawn next.
    /// </summary>
    private static Picture PaintFace(Action<ICanvas, Color> draw) => (canvas, size, tint) =>
    {
        canvas.PushTransform(Vector2.Zero, 0, size);
        draw(canvas, tint);
        canvas.PopTransform();
    };

    private static void DotEyes(ICanvas c, Color t, float radius)
    {
        foreach (var eye in (ReadOnlySpan<Vector2>)[LeftEye, RightEye])
        {
            c.FillCircle(eye, radius, Palette.Ink.Multiply(t));
            // The glint shrinks with the radius but its offset does not. At the 0.045 used by
            // Happy it reaches about 0.039 from the centre and stays inside the eye; a much
            // smaller eye would let it stick out.
            c.FillCircle(eye + new Vector2(-0.015f, 0.018f), radius * 0.35f, Color.White.Multiply(t));
        }
    }

    private static void RoundEyes(ICanvas c, Color t, float radius, Vector2 look)
    {
        foreach (var eye in (ReadOnlySpan<Vector2>)[LeftEye, RightEye])
        {
            // Three discs from large to small, so the order matters: for radius 0.07 they are a
            // rim of 0.085, a white of 0.07 and a pupil of 0.028. The pupil stays within the white
            // while look is no longer than 0.6 of the radius.
            c.FillCircle(eye, radius + 0.015f, Palette.Ink.Multiply(t));
            c.FillCircle(eye, radius, Color.White.Multiply(t));
            c.FillCircle(eye + look, radius * 0.4f, Palette.Ink.Multiply(t));
        }
    }

    /// <summary>Eyebrows tilted by <paramref name="tilt"/> degrees: positive raised in surprise, negative knitted in worry.</summary>
    private static void Brows(ICanvas c, Color t, float tilt, float height)
    {
        // The two brows take opposite signs of the tilt, which keeps them mirror images; height is
        // measured up from the eye's centre.
        c.FillRect(LeftEye + new Vector2(0, height), new Vector2(0.1f, 0.025f), -tilt, Palette.Ink.Multiply(t));
        c.FillRect(RightEye + new Vector2(0, height), new Vector2(0.1f, 0.025f), tilt, Palette.Ink.Multiply(t));
    }

    private static void Smile(ICanvas c, Color t)
    {
        // Two lower arcs side by side form a W. Their centres are one radius either side of the
        // middle, so the inner ends nearly meet and the line's width closes the gap.
        EllipseArt.Arc(c, Mouth + new Vector2(-0.035f, 0.03f), 0.035f, 200, 340, 0.02f, Palette.Ink.Multiply(t));
        EllipseArt.Arc(c, Mouth + new Vector2(0.035f, 0.03f), 0.035f, 200, 340, 0.02f, Palette.Ink.Multiply(t));
    }

    private static void Cheeks(ICanvas c, Color t)
    {
        c.FillCircle(LeftEye + new Vector2(-0.05f, -0.09f), 0.04f, Palette.Rose.WithAlpha(0.7f).Multiply(t));
        c.FillCircle(RightEye + new Vector2(0.05f, -0.09f), 0.04f, Palette.Rose.WithAlpha(0.7f).Multiply(t));
    }

    private static void Drop(ICanvas c, Color t, Vector2 at, float radius)
    {
        // A triangle with its tip two radii up sits on a circle, so the drop is three radii tall
        // and the given point is the centre of its round end, not of the whole drop.
        c.FillPolygon([at + new Vector2(-radius * 0.9f, 0), at + new Vector2(radius * 0.9f, 0), at + new Vector2(0, radius * 2)], Tear.Multiply(t));
        c.FillCircle(at, radius, Tear.Multiply(t));
    }
}
