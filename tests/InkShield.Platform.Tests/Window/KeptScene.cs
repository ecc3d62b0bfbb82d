using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.Tests.Rendering;

namespace InkShield.Platform.Tests.Window;

/// <summary>
/// One picture twice, side by side: on the left drawn shape by shape, on the right handed to the canvas to keep
/// (while <see cref="Keep"/> is on) under <see cref="KeptKey"/>, or only readied and not drawn (while
/// <see cref="ReadyOnly"/> is on). It layers see-through shapes, a turned one, a shadow past its box and text.
/// </summary>
public sealed class KeptScene : Renderer
{
    public static readonly Vector2 Left = new(-2.5f, 0);
    public static readonly Vector2 Right = new(2.5f, 0);
    public static readonly Vector2 Size = new(3, 2);

    public static bool Keep { get; set; } = true;

    public static bool ReadyOnly { get; set; }

    public static object KeptKey { get; set; } = (Picture)Picture;

    /// <summary>The kept picture's box: a test may change it, as a squash and stretch does.</summary>
    public static Vector2 KeptSize { get; set; } = Size;

    public static void Build() => new SceneObject("Kept pictures").AddComponent<KeptScene>();

    public override void Draw(ICanvas canvas)
    {
        canvas.PushTransform(Left, 0, Vector2.One);
        Picture(canvas, Size, Color.White);
        canvas.PopTransform();
        canvas.PushTransform(Right, 0, Vector2.One);
        if (ReadyOnly)
        {
            canvas.PrepareKept((c, size, tint) => c.DrawKept(KeptKey, size, tint, Picture), Size);
        }
        else if (Keep)
        {
            canvas.DrawKept(KeptKey, KeptSize, Color.White, Picture);
        }
        else
        {
            Picture(canvas, Size, Color.White);
        }

        canvas.PopTransform();
    }

    private static void Picture(ICanvas canvas, Vector2 size, Color tint)
    {
        Pictures.GroundShadow(canvas, new Vector2(0, -size.Y / 2), size.X * 1.2f, tint);
        Pictures.SoftBox(canvas, Vector2.Zero, size, 0.3f, SampleColors.Coral, tint);
        canvas.FillCircle(new Vector2(0.6f, 0.3f), 0.7f, SampleColors.Sun.WithAlpha(0.5f).Multiply(tint));
        canvas.FillRect(new Vector2(-0.7f, -0.3f), new Vector2(0.9f, 0.2f), 30, Shades.Ink.Multiply(tint));
        canvas.Text("Ab", new Vector2(0, -0.5f), 0.5f, Color.White.Multiply(tint));
    }
}
