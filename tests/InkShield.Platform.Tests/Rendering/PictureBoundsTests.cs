/*
 * Checks the box that PictureBounds works out for a picture, against boxes computed by hand. Each
 * table row pairs a picture with the box its shapes must fill, including line width, rotation and
 * pushed transforms. Text is only held to a minimum size, and a picture that draws nothing must
 * give null rather than an empty box.
 */
using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Rendering;

public sealed class PictureBoundsTests
{
    /// <summary>
    /// The boxes start at their lowest X and Y. The 4 by 2 rect turned 90 degrees becomes 2 by 4,
    /// from (-1, -2). The line gains half its width, 0.1, on each side and at both ends, so its
    /// length of 2 becomes 2.2.
    /// </summary>
    public static TheoryData<string, Picture, RectangleF> Pictures => new()
    {
        { "a circle", (c, _, _) => c.FillCircle(new Vector2(1, 2), 0.5f, Color.White), new RectangleF(0.5f, 1.5f, 1, 1) },
        { "a rect turned a quarter", (c, _, _) => c.FillRect(Vector2.Zero, new Vector2(4, 2), 90, Color.White), new RectangleF(-1, -2, 2, 4) },
        { "a line with its width", (c, _, _) => c.Line(Vector2.Zero, new Vector2(2, 0), 0.2f, Color.White), new RectangleF(-0.1f, -0.1f, 2.2f, 0.2f) },
        { "a shape moved and scaled", Moved, new RectangleF(2, -1, 2, 2) },
        { "a shadow past the box", WithShadow, new RectangleF(-1, -1.7f, 2, 2.7f) },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void CoversEverythingThePictureDraws(string what, Picture picture, RectangleF expected)
    {
        var covered = PictureBounds.Of(picture, Vector2.One);
        Assert.NotNull(covered);
        var c = covered.Value;
        Assert.True(
            Near(c.X, expected.X) && Near(c.Y, expected.Y) && Near(c.Width, expected.Width) && Near(c.Height, expected.Height),
            $"{what}: {c} instead of {expected}");
    }

    [Fact]
    public void TextIsGivenRoomForItsWidestReadingAndNothingDrawnCoversNothing()
    {
        var text = PictureBounds.Of((c, _, _) => c.Text("ABCD", Vector2.Zero, 1, Color.White), Vector2.One)!.Value;
        // Four letters at size 1 need at least 2.4 units, demanded in both directions so that the
        // text still fits when turned.
        Assert.True(text.Width >= 4 * 0.6f && text.Height >= 4 * 0.6f, $"{text} is too small for four letters, upright or turned");
        // A transform alone paints nothing, so it must not count as covered space.
        Assert.Null(PictureBounds.Of((c, _, _) => c.PushTransform(Vector2.One, 0, Vector2.One), Vector2.One));
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-4f;

    /// <summary>
    /// The unit square is doubled and centred on (3, 0), so it spans 2 to 4 across and -1 to 1 up.
    /// </summary>
    private static void Moved(ICanvas canvas, Vector2 size, Color tint)
    {
        canvas.PushTransform(new Vector2(3, 0), 0, new Vector2(2));
        canvas.FillRoundedRect(Vector2.Zero, Vector2.One, 0.2f, Color.White);
        canvas.PopTransform();
    }

    /// <summary>
    /// The second circle is flattened to a half height of 0.8 × 0.25 = 0.2 around -1.5, so it
    /// reaches down to -1.7. The first circle still sets the top at 1 and the width of 2, giving a
    /// height of 2.7.
    /// </summary>
    private static void WithShadow(ICanvas canvas, Vector2 size, Color tint)
    {
        canvas.FillCircle(Vector2.Zero, 1, Color.White);
        canvas.PushTransform(new Vector2(0, -1.5f), 0, new Vector2(1, 0.25f));
        canvas.FillCircle(Vector2.Zero, 0.8f, Color.White);
        canvas.PopTransform();
    }
}
