/*
 * Draws one piece of headwear with its parts placed from the top of the dog's head, in unit
 * coordinates with y up. It sets no transform of its own: DogArt pushes the scale first, whether
 * the hat is part of the body picture or stands alone. DogHat.None has no case, so nothing is
 * drawn for it.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>Headwear on top of the dog's head, one kind per look.</summary>
internal static class DogHatArt
{
    public static void Draw(ICanvas canvas, DogHat hat, Color color, Color tint)
    {
        var top = DogArt.HeadCenter + new Vector2(0, DogArt.HeadRadius);
        // Already tinted, for direct canvas calls. EllipseArt.Outlined multiplies by the tint
        // itself, so it must be given the plain color, or the tint would apply twice.
        var fill = color.Multiply(tint);
        var dark = Palette.Outline.Multiply(tint);
        switch (hat)
        {
            case DogHat.PartyHat:
                // The larger dark triangle shows around the coloured one as its outline. Both
                // bases lie below the top of the head, so no gap opens over the curve of the
                // skull.
                canvas.FillPolygon([top + new Vector2(-0.15f, -0.04f), top + new Vector2(0.15f, -0.04f), top + new Vector2(0.02f, 0.3f)], dark);
                canvas.FillPolygon([top + new Vector2(-0.12f, -0.02f), top + new Vector2(0.12f, -0.02f), top + new Vector2(0.02f, 0.26f)], fill);
                canvas.FillRect(top + new Vector2(-0.01f, 0.08f), new Vector2(0.16f, 0.03f), 0, Palette.Sun.Multiply(tint));
                // Covers the outline's tip. It reaches y 0.41 + 0.3 + 0.045 = 0.755, well beyond
                // half a unit from the sprite's centre.
                canvas.FillCircle(top + new Vector2(0.02f, 0.3f), 0.045f, Palette.Sun.Multiply(tint));
                break;
            case DogHat.Cap:
                EllipseArt.Outlined(canvas, top + new Vector2(0, 0), new Vector2(0.22f, 0.12f), 0, color, tint, 0.025f);
                // The peak runs from 0.09 to 0.31 on the right only, so the cap points sideways.
                canvas.FillRoundedRect(top + new Vector2(0.2f, -0.04f), new Vector2(0.22f, 0.05f), 0.025f, Palette.Darker(color).Multiply(tint));
                canvas.FillCircle(top + new Vector2(0, 0.11f), 0.03f, dark);
                break;
            case DogHat.Crown:
                canvas.FillPolygon([top + new Vector2(-0.16f, -0.03f), top + new Vector2(0.16f, -0.03f), top + new Vector2(0.18f, 0.15f), top + new Vector2(-0.18f, 0.15f)], dark);
                canvas.FillRect(top + new Vector2(0, 0.04f), new Vector2(0.3f, 0.1f), 0, fill);
                foreach (var x in (ReadOnlySpan<float>)[-0.13f, 0f, 0.13f])
                {
                    // The points start at 0.08 while the band ends at 0.09, and this small overlap
                    // avoids a seam between them.
                    canvas.FillPolygon([top + new Vector2(x - 0.05f, 0.08f), top + new Vector2(x + 0.05f, 0.08f), top + new Vector2(x, 0.2f)], fill);
                    canvas.FillCircle(top + new Vector2(x, 0.2f), 0.022f, Palette.Coral.Multiply(tint));
                }

                break;
            case DogHat.Bow:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    EllipseArt.Outlined(canvas, top + new Vector2(side * 0.1f, 0.02f), new Vector2(0.1f, 0.065f), side * -20, color, tint, 0.02f);
                }

                // The loops meet in the middle, and the knot is drawn last to hide the joint.
                canvas.FillCircle(top + new Vector2(0, 0.02f), 0.045f, Palette.Darker(color).Multiply(tint));
                break;
            case DogHat.Beanie:
                EllipseArt.Outlined(canvas, top + new Vector2(0, 0.03f), new Vector2(0.24f, 0.14f), 0, color, tint, 0.025f);
                // At 0.5 wide the brim slightly exceeds the dome's 0.48 and hides its lower part.
                canvas.FillRoundedRect(top + new Vector2(0, -0.03f), new Vector2(0.5f, 0.08f), 0.04f, Palette.Darker(color).Multiply(tint));
                canvas.FillCircle(top + new Vector2(0, 0.19f), 0.06f, Color.White.Multiply(tint));
                break;
        }
    }
}
