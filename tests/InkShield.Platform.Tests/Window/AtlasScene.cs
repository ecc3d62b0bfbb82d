/*
 * Draws a circle, a turned rectangle and a rounded rectangle through the canvas's kept-picture
 * path. Build adds the renderer to a new object, and Draw places the pictures at x -3, 0 and 3.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.Tests.Rendering;

namespace InkShield.Platform.Tests.Window;

/// <summary>Three different kept pictures in a row, drawn one after another.</summary>
public sealed class AtlasScene : Renderer
{
    /// <summary>
    /// The delegates are created once and double as their own keys, so repeated draws hand the
    /// canvas the same three keys.
    /// </summary>
    private static readonly Picture[] Pictures =
    [
        (canvas, size, tint) => canvas.FillCircle(Vector2.Zero, size.X / 2, SampleColors.Coral.Multiply(tint)),
        (canvas, size, tint) => canvas.FillRect(Vector2.Zero, size, 20, SampleColors.Mint.Multiply(tint)),
        (canvas, size, tint) => canvas.FillRoundedRect(Vector2.Zero, size, 0.3f, SampleColors.Sun.Multiply(tint)),
    ];

    public static void Build() => new SceneObject("Atlas").AddComponent<AtlasScene>();

    public override void Draw(ICanvas canvas)
    {
        for (var i = 0; i < Pictures.Length; i++)
        {
            // Boxes 2 wide stand 3 apart, which leaves room for the turned rectangle's corners,
            // about 1.28 from its centre.
            canvas.PushTransform(new Vector2((i - 1) * 3, 0), 0, Vector2.One);
            canvas.DrawKept(Pictures[i], new Vector2(2), Color.White, Pictures[i]);
            canvas.PopTransform();
        }
    }
}
