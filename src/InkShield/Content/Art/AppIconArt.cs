using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Art;

/// <summary>The window's icon: the starter dog under a dome of ink on a sky tile, a bee coming at it.</summary>
internal static class AppIconArt
{
    public static readonly Picture Icon = (canvas, size, tint) =>
    {
        canvas.PushTransform(Vector2.Zero, 0, size);
        Pictures.SoftBox(canvas, Vector2.Zero, new Vector2(0.96f), 0.2f, Palette.SkyDeep, tint);
        var dog = new Vector2(0, -0.14f);
        canvas.PushTransform(dog, 0, new Vector2(0.56f));
        DogArt.Body(DogSkinArt.Skins[0])(canvas, Vector2.One, tint);
        DogFaceArt.Happy(canvas, Vector2.One, tint);
        canvas.PopTransform();
        canvas.Polyline(Dome(dog, 0.36f), 0.07f, Palette.Ink.Multiply(tint));
        canvas.PushTransform(new Vector2(0.3f, 0.32f), -135, new Vector2(0.22f));
        BeeArt.Flap[1](canvas, Vector2.One, tint);
        canvas.PopTransform();
        canvas.PopTransform();
    };

    /// <summary>A half circle over <paramref name="center"/>, as a player draws it round the dog.</summary>
    private static Vector2[] Dome(Vector2 center, float radius) =>
        [.. Enumerable.Range(0, 17).Select(i => center + (radius * new Vector2(MathF.Cos(i * MathF.PI / 16), MathF.Sin(i * MathF.PI / 16))))];
}
