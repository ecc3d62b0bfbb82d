/*
 * Paints a level's backdrop for a theme number. For picks a picture wrapped once per theme, and
 * that picture calls Draw, which lays sky, sun, clouds, far hills, near hills and ground from back
 * to front, so the order of the calls decides what covers what. Positions follow the drawn size
 * while sun, cloud and hill radii are fixed, so a wider picture gets more hills, not bigger ones.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The sky behind a level: a soft gradient, a sun, drifting-looking clouds and two rows of hills, in a theme's colours.</summary>
internal static class BackgroundArt
{
    private const int Bands = 24;

    /// <summary>
    /// A row's position is the number For takes, so inserting one in the middle renumbers those
    /// after it. KeptThemes is built from this array and must stay below it, because static
    /// initialisers run in textual order.
    /// </summary>
    private static readonly BackgroundTheme[] Themes =
    [
        new(Palette.SkyDeep, Palette.Sky, new Color(176, 222, 160), Palette.Grass, Palette.Sun),
        new(new Color(255, 196, 160), new Color(255, 236, 206), new Color(236, 186, 160), new Color(214, 150, 120), new Color(255, 160, 110)),
        new(new Color(150, 200, 236), new Color(226, 244, 252), new Color(200, 226, 240), new Color(240, 248, 255), Color.White),
        new(new Color(120, 190, 170), new Color(214, 240, 220), new Color(120, 180, 120), new Color(84, 150, 96), Palette.Sun),
        new(new Color(196, 178, 240), new Color(244, 232, 252), new Color(206, 186, 230), Palette.Lilac, Palette.Rose),
        new(new Color(250, 214, 150), new Color(255, 244, 214), new Color(236, 204, 150), new Color(220, 176, 112), new Color(255, 240, 180)),
        new(new Color(60, 70, 120), new Color(120, 120, 180), new Color(80, 90, 140), new Color(60, 70, 110), Palette.Cream),
        new(new Color(170, 230, 240), new Color(230, 252, 250), Palette.Mint, new Color(100, 196, 170), Palette.Sun),
        new(new Color(250, 180, 200), new Color(255, 232, 238), new Color(240, 190, 206), new Color(222, 150, 176), Palette.Sun),
        new(new Color(150, 176, 210), new Color(220, 230, 244), new Color(180, 190, 206), new Color(150, 160, 180), Palette.Honey),
    ];

    private static readonly Picture[] KeptThemes = [.. Themes.Select(colours => Kept.Sprite((canvas, size, tint) => Draw(canvas, size, colours, tint)))];

    /// <summary>
    /// A number out of range takes the nearest theme: -1 gives the first row and 12 the tenth.
    /// </summary>
    public static Picture For(int theme) => KeptThemes[Math.Clamp(theme, 0, Themes.Length - 1)];

    private static void Draw(ICanvas canvas, Vector2 size, BackgroundTheme theme, Color tint)
    {
        var half = size / 2;
        var band = size.Y / Bands;
        for (var i = 0; i < Bands; i++)
        {
            var y = half.Y - ((i + 0.5f) * band);
            // The blend runs from 0 to 23/23, so the first band is exactly SkyTop and the last
            // exactly SkyBottom. The extra 0.02 of height makes neighbouring bands overlap, which
            // hides seams.
            canvas.FillRect(new Vector2(0, y), new Vector2(size.X, band + 0.02f), 0, theme.SkyTop.Lerp(theme.SkyBottom, i / (float)(Bands - 1)).Multiply(tint));
        }

        var sun = new Vector2(half.X * 0.55f, half.Y * 0.72f);
        canvas.FillCircle(sun, 1.6f, theme.Sun.WithAlpha(0.18f).Multiply(tint));
        canvas.FillCircle(sun, 1.15f, theme.Sun.WithAlpha(0.35f).Multiply(tint));
        canvas.FillCircle(sun, 0.8f, theme.Sun.Multiply(tint));
        Cloud(canvas, new Vector2(-half.X * 0.5f, half.Y * 0.55f), 1.1f, tint);
        Cloud(canvas, new Vector2(half.X * 0.25f, half.Y * 0.3f), 0.8f, tint);
        Cloud(canvas, new Vector2(-half.X * 0.1f, half.Y * 0.05f), 0.6f, tint);
        Hills(canvas, half, -half.Y * 0.45f, 3.2f, theme.HillFar, tint, 0.3f);
        Hills(canvas, half, -half.Y * 0.72f, 3.8f, theme.HillNear, tint, 0);
        // Reaches from 0.7 to 1.1 half heights below the centre, closing the gaps between the near
        // hills down past the bottom edge.
        canvas.FillRect(new Vector2(0, -half.Y * 0.9f), new Vector2(size.X, size.Y * 0.2f), 0, theme.HillNear.Multiply(tint));
    }

    private static void Cloud(ICanvas canvas, Vector2 at, float scale, Color tint)
    {
        var white = Color.White.WithAlpha(0.85f).Multiply(tint);
        canvas.FillRoundedRect(at + (new Vector2(0, -0.15f) * scale), new Vector2(2.4f, 0.6f) * scale, 0.3f * scale, white);
        canvas.FillCircle(at + (new Vector2(-0.5f, 0.1f) * scale), 0.5f * scale, white);
        canvas.FillCircle(at + (new Vector2(0.25f, 0.25f) * scale), 0.65f * scale, white);
        canvas.FillCircle(at + (new Vector2(0.85f, 0) * scale), 0.4f * scale, white);
    }

    private static void Hills(ICanvas canvas, Vector2 half, float top, float radius, Color colour, Color tint, float shift)
    {
        // Steps of 1.3 radii are shorter than a circle's width, so the hills join into one ridge:
        // radius 3.2 puts them 4.16 apart, cresting at top + 1.28. The shift moves the row's start
        // by a fraction of a radius.
        for (var x = -half.X - radius + (shift * radius); x < half.X + radius; x += radius * 1.3f)
        {
            canvas.FillCircle(new Vector2(x, top - (radius * 0.6f)), radius, colour.Multiply(tint));
            canvas.FillCircle(new Vector2(x - (radius * 0.35f), top - (radius * 0.25f)), radius * 0.18f, Palette.Lighter(colour, 0.25f).Multiply(tint));
        }
    }
}
