/*
 * Draws the dog without its expression in a unit frame: y points up and the transform scales by
 * the requested size, so a coordinate of 0.5 is half the sprite. Body and Hat look a skin up
 * through KeptBody and KeptHat, which pass what PaintBody or PaintHat returns to Kept.Sprite.
 * PaintBody layers trunk, head and, if asked, headwear, and later shapes cover earlier ones.
 * HeadCenter and HeadRadius also place the eyes and mouth of DogFaceArt and the hats of DogHatArt,
 * so those follow the head when it moves.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The dog's body in one look (coat, ears, muzzle, pattern, headwear); its face is drawn over it by <see cref="DogFaceArt"/>.</summary>
internal static class DogArt
{
    public static readonly Vector2 HeadCenter = new(0, 0.12f);
    /// <summary>
    /// Together with HeadCenter this puts the top of the head at y 0.12 + 0.29 = 0.41, the point
    /// DogHatArt measures hats from.
    /// </summary>
    public const float HeadRadius = 0.29f;

    /// <summary>The whole look; <paramref name="withHat"/> false leaves the headwear to <see cref="Hat"/>.</summary>
    public static Picture Body(DogSkin skin, bool withHat = true) => KeptBody((skin, withHat));

    /// <summary>The look's headwear alone, in the same frame as <see cref="Body"/>.</summary>
    public static Picture Hat(DogSkin skin) => KeptHat(skin);

    /// <summary>
    /// Both halves of the key compare by value, since DogSkin is a record, so equal looks make
    /// equal keys. The hatless version of a look is a key of its own.
    /// </summary>
    private static readonly Func<(DogSkin Skin, bool WithHat), Picture> KeptBody =
        Kept.Once<(DogSkin Skin, bool WithHat), Picture>(look => Kept.Sprite(PaintBody(look.Skin, look.WithHat)));

    private static readonly Func<DogSkin, Picture> KeptHat = Kept.Once<DogSkin, Picture>(skin => Kept.Sprite(PaintHat(skin)));

    private static Picture PaintBody(DogSkin skin, bool withHat) => (canvas, size, tint) =>
    {
        canvas.PushTransform(Vector2.Zero, 0, size);
        DrawBody(canvas, skin, tint);
        DrawHead(canvas, skin, tint);
        if (withHat)
        {
            DogHatArt.Draw(canvas, skin.Hat, skin.HatColor, tint);
        }

        canvas.PopTransform();
    };

    /// <summary>
    /// Uses the same unit frame as PaintBody, so the hat lands on a hatless body drawn at the same
    /// place and size.
    /// </summary>
    private static Picture PaintHat(DogSkin skin) => (canvas, size, tint) =>
    {
        canvas.PushTransform(Vector2.Zero, 0, size);
        DogHatArt.Draw(canvas, skin.Hat, skin.HatColor, tint);
        canvas.PopTransform();
    };

    private static void DrawBody(ICanvas canvas, DogSkin skin, Color tint)
    {
        Pictures.GroundShadow(canvas, new Vector2(0, -0.47f), 0.7f, tint);
        // The tail goes down before the trunk, which then covers the part where they overlap.
        EllipseArt.Outlined(canvas, new Vector2(0.31f, -0.14f), new Vector2(0.05f, 0.14f), -35, skin.Fur, tint, 0.025f);
        EllipseArt.Outlined(canvas, new Vector2(0, -0.24f), new Vector2(0.29f, 0.2f), 0, skin.Fur, tint);
        EllipseArt.Fill(canvas, new Vector2(0, -0.28f), new Vector2(0.16f, 0.13f), 0, skin.Muzzle.Multiply(tint));
        // An eye patch leaves no mark here; only DrawHead paints it.
        if (skin.Pattern == DogPattern.Spots)
        {
            canvas.FillCircle(new Vector2(-0.17f, -0.18f), 0.05f, skin.PatternColor.Multiply(tint));
            canvas.FillCircle(new Vector2(0.18f, -0.3f), 0.04f, skin.PatternColor.Multiply(tint));
        }

        if (skin.Pattern == DogPattern.Stripes)
        {
            for (var i = -1; i <= 1; i++)
            {
                canvas.FillRect(new Vector2(i * 0.1f, -0.12f), new Vector2(0.04f, 0.1f), 0, skin.PatternColor.Multiply(tint));
            }
        }

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            EllipseArt.Outlined(canvas, new Vector2(side * 0.15f, -0.42f), new Vector2(0.1f, 0.06f), 0, skin.Muzzle, tint, 0.025f);
        }
    }

    private static void DrawHead(ICanvas canvas, DogSkin skin, Color tint)
    {
        EllipseArt.Outlined(canvas, HeadCenter, new Vector2(HeadRadius), 0, skin.Fur, tint);
        canvas.FillCircle(HeadCenter + new Vector2(-0.1f, 0.12f), 0.06f, Palette.Lighter(skin.Fur, 0.45f).Multiply(tint));
        switch (skin.Pattern)
        {
            case DogPattern.EyePatch:
                // The patch has the same centre as RightEye in DogFaceArt, and its radius of 0.1
                // leaves a ring around the widest eye there (0.07 + 0.015 = 0.085). Move or resize
                // the two together.
                canvas.FillCircle(HeadCenter + new Vector2(0.11f, 0.07f), 0.1f, skin.PatternColor.Multiply(tint));
                break;
            case DogPattern.Spots:
                canvas.FillCircle(HeadCenter + new Vector2(-0.16f, 0.14f), 0.045f, skin.PatternColor.Multiply(tint));
                canvas.FillCircle(HeadCenter + new Vector2(0.19f, -0.06f), 0.035f, skin.PatternColor.Multiply(tint));
                break;
            case DogPattern.Stripes:
                canvas.FillRect(HeadCenter + new Vector2(0, 0.22f), new Vector2(0.05f, 0.12f), 0, skin.PatternColor.Multiply(tint));
                break;
        }

        // The muzzle comes after the pattern so that it stays whole where a mark reaches into it.
        EllipseArt.Outlined(canvas, HeadCenter + new Vector2(0, -0.1f), new Vector2(0.15f, 0.1f), 0, skin.Muzzle, tint, 0.02f);
        EllipseArt.Fill(canvas, HeadCenter + new Vector2(0, -0.05f), new Vector2(0.055f, 0.038f), 0, Palette.Ink.Multiply(tint));
        canvas.FillCircle(HeadCenter + new Vector2(-0.015f, -0.04f), 0.012f, Color.White.Multiply(tint));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Multiplying by side mirrors both the place and the tilt. The centres sit 0.28 out,
            // close to the head's radius of 0.29, so each ear straddles the edge of the head.
            EllipseArt.Outlined(canvas, HeadCenter + new Vector2(side * 0.28f, 0.04f), new Vector2(0.08f, 0.18f), side * 18, skin.Ears, tint, 0.025f);
        }
    }
}
