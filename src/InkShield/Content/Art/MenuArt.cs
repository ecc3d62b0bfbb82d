/*
 * Paints the menu's landscape and adapts world pictures for use in widgets. The backdrop is built
 * back to front, from sky bands through sun, clouds and hills to flowers, so later shapes cover
 * earlier ones. Positions are shares of the rect that At turns into pixels, while sizes are shares
 * of its width. Background goes through Kept.Widget, so its painter must depend on nothing but the
 * rect's size.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The menu's backdrop, and the bridge that lets widgets show the pictures the world draws.</summary>
internal static class MenuArt
{
    /// <summary>
    /// Shares of the rect's width and height, measured from its top left corner.
    /// </summary>
    private static readonly Vector2[] Clouds = [new(0.2f, 0.2f), new(0.78f, 0.32f), new(0.35f, 0.5f)];
    private static readonly Vector2[] Flowers = [new(0.08f, 0.86f), new(0.22f, 0.93f), new(0.7f, 0.9f), new(0.88f, 0.84f), new(0.5f, 0.96f)];

    /// <summary>A world picture (y up, centred on its box) drawn into a widget's rect (y down).</summary>
    public static Action<ICanvas, RectangleF> FromWorld(Picture picture) => (canvas, rect) =>
    {
        // The negative y scale turns the picture the right way up in y-down pixels, and the shift
        // puts its origin at the rect's middle.
        canvas.PushTransform(rect.Center, 0, new Vector2(1, -1));
        picture(canvas, new Vector2(rect.Width, rect.Height), Color.White);
        canvas.PopTransform();
    };

    /// <summary>A soft sky with a sun, clouds and flowery hills, filling the rect.</summary>
    public static readonly Action<ICanvas, RectangleF> Background = Kept.Widget(PaintBackground);

    private static void PaintBackground(ICanvas canvas, RectangleF rect)
    {
        const int bands = 12;
        var band = rect.Height / bands;
        for (var i = 0; i < bands; i++)
        {
            // Dividing by bands - 1 lets the top band be exactly SkyDeep (0 / 11) and the bottom
            // one exactly Sky (11 / 11).
            var color = Palette.SkyDeep.Lerp(Palette.Sky, i / (float)(bands - 1));
            // The extra pixel of height makes neighbouring bands overlap, so rounding leaves no
            // seam between them.
            canvas.FillRect(new Vector2(rect.Center.X, rect.Y + ((i + 0.5f) * band)), new Vector2(rect.Width, band + 1), 0, color);
        }

        var sun = At(rect, new Vector2(0.82f, 0.09f));
        canvas.FillCircle(sun, rect.Width * 0.16f, Palette.Sun.WithAlpha(0.25f));
        canvas.FillCircle(sun, rect.Width * 0.1f, Palette.Lighter(Palette.Sun, 0.3f));
        foreach (var cloud in Clouds)
        {
            Cloud(canvas, At(rect, cloud), rect.Width * 0.07f);
        }

        Hill(canvas, rect, new Vector2(0.15f, 1.02f), 0.55f, Palette.Lighter(Palette.Grass, 0.25f));
        Hill(canvas, rect, new Vector2(0.9f, 1.05f), 0.6f, Palette.Lighter(Palette.Grass, 0.15f));
        // A share above 1 sets the centre below the rect, so just the cap shows: in 400 by 800 the
        // centre is at y 944, the radius 280 and the top at 664. Drawn last, this hill covers the
        // feet of the other two.
        Hill(canvas, rect, new Vector2(0.5f, 1.18f), 0.7f, Palette.Grass);
        foreach (var flower in Flowers)
        {
            Flower(canvas, At(rect, flower), rect.Width * 0.018f);
        }
    }

    private static Vector2 At(RectangleF rect, Vector2 share) => new(rect.X + (rect.Width * share.X), rect.Y + (rect.Height * share.Y));

    private static void Cloud(ICanvas canvas, Vector2 center, float r)
    {
        var white = Color.White.WithAlpha(0.85f);
        canvas.FillRoundedRect(center + new Vector2(0, r * 0.3f), new Vector2(r * 4, r * 1.4f), r * 0.7f, white);
        canvas.FillCircle(center + new Vector2(-r * 0.8f, 0), r, white);
        canvas.FillCircle(center + new Vector2(r * 0.5f, -r * 0.35f), r * 1.25f, white);
    }

    private static void Hill(ICanvas canvas, RectangleF rect, Vector2 share, float radiusShare, Color color) =>
        canvas.FillCircle(At(rect, share), rect.Width * radiusShare, color);

    private static void Flower(ICanvas canvas, Vector2 center, float r)
    {
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5;
            canvas.FillCircle(center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r), r * 0.8f, Color.White);
        }

        // The petals reach inwards to 0.2r from the centre, so this disc of 0.7r hides their inner
        // ends.
        canvas.FillCircle(center, r * 0.7f, Palette.Sun);
    }
}
