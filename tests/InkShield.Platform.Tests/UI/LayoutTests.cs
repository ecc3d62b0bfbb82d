/*
 * Checks where UI rects land on the 1080×1920 reference canvas and how the camera's letterbox
 * carries them into window pixels. The tests hang objects under the canvas of one UiScene, read
 * Rect in reference units and ScreenRect in pixels, and compare them with worked numbers. Where a
 * test sets a window size, FitWindow comes before the pixel reading or click, because both depend
 * on the viewport it sets.
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Platform.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly UiScene ui = new();

    public void Dispose() => ui.Dispose();

    [Theory]
    // The headless letterbox: 720×1280 at two thirds of the reference.
    [InlineData(720, 1280, 573.333f, 13.333f, 133.333f, 66.667f)]
    // A tall window: full reference scale with bars above and below.
    [InlineData(1080, 2400, 860, 260, 200, 100)]
    // A wide window: bars left and right.
    [InlineData(1400, 1280, 913.333f, 13.333f, 133.333f, 66.667f)]
    public void ACornerAnchoredRectScalesIntoTheLetterbox(float windowWidth, float windowHeight, float x, float y, float width, float height)
    {
        ui.Engine.Camera.FitWindow(windowWidth, windowHeight);
        var rect = new SceneObject("Coins", ui.Canvas.Transform).AddComponent<UiRect>();
        rect.Place(new Vector2(1, 0), new Vector2(200, 100), new Vector2(-20, 20));
        // With the pivot on its right edge, the rect ends 20 short of x 1080, so its left edge is
        // 1080 - 20 - 200 = 860.
        rect.Pivot = new Vector2(1, 0);

        Assert.Equal(new RectangleF(860, 20, 200, 100), rect.Rect);
        // For the 1400×1280 window the scale is 1280 / 1920 = 2/3 and each side bar is (1400 -
        // 720) / 2 = 340, so x is 340 + 860 × 2/3 = 913.333.
        AssertClose(new RectangleF(x, y, width, height), rect.ScreenRect);
    }

    [Fact]
    public void AWidgetsLayoutIsItsObjectsRectMadeOnceWhenMissing()
    {
        var placed = new SceneObject("Placed", ui.Canvas.Transform);
        var rect = placed.AddComponent<UiRect>();
        Assert.Same(rect, placed.AddComponent<Image>().Layout);

        var bare = new SceneObject("Bare", ui.Canvas.Transform);
        var image = bare.AddComponent<Image>();
        var made = image.Layout;
        Assert.Same(made, bare.GetComponent<UiRect>());
        Assert.Same(made, image.Layout);
        Assert.Single(bare.GetComponents<UiRect>());

        bare.Destroy();
        ui.Host.RunFrame();
        Assert.Throws<ObjectDestroyedException>(() => image.Layout);
    }

    [Fact]
    public void StretchedChildrenFollowTheirParentsRect()
    {
        var panel = new SceneObject("Panel", ui.Canvas.Transform).AddComponent<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(800, 400), new Vector2(0, -100));
        var inner = new SceneObject("Inner", panel.Transform).AddComponent<UiRect>().Stretch(20);
        var bar = new SceneObject("Bar", panel.Transform).AddComponent<UiRect>();
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        // Between spread anchors the size is added to the parent's span: 800 - 100 = 700 wide,
        // which leaves 50 on either side and puts x at 140 + 50 = 190.
        bar.Size = new Vector2(-100, 50);

        // The offset places the panel's centre at 1920 - 100 = 1820, so its Y starts at 1820 - 200
        // = 1620.
        Assert.Equal(new RectangleF(140, 1620, 800, 400), panel.Rect);
        Assert.Equal(new RectangleF(160, 1640, 760, 360), inner.Rect);
        Assert.Equal(new RectangleF(190, 1620, 700, 50), bar.Rect);
    }

    [Fact]
    public void WidgetsArePressedWhereTheyAreDrawnInAnyWindow()
    {
        ui.Engine.Camera.FitWindow(1400, 1280);
        var button = ui.Add<Button>("Play", new Vector2(540, 960), new Vector2(200, 200));
        var clicks = 0;
        button.OnClick += () => clicks++;

        // The button spans x 440 to 640 and y 860 to 1060: the first click is just inside a
        // corner, the second 20 past the right edge.
        ui.Click(new Vector2(620, 1040));
        ui.Click(new Vector2(660, 960));

        Assert.Equal(1, clicks);
    }

    private static void AssertClose(RectangleF expected, RectangleF actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
