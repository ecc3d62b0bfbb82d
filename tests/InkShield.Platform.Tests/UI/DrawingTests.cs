/*
 * Draws labels, images and buttons onto a RecordingCanvas and compares the recorded calls, so
 * order, position and colour are checked without real rendering. Widgets are set up through
 * UiScene; the ordering tests then draw the whole UI through the engine's UI pass, while the
 * others draw the scene's one canvas directly. The Label helper gives its labels the same 400 by
 * 80 size, from which expected positions follow.
 */
using System.Numerics;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Platform.Tests.UI;

public sealed class DrawingTests : IDisposable
{
    private readonly UiScene ui = new();
    private readonly RecordingCanvas canvas = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void ActiveLabelsAreDrawnInHierarchyOrderAndHiddenOnesAreSkipped()
    {
        Label("First", new Vector2(200, 200));
        var hidden = Label("Hidden", new Vector2(300, 300));
        Label("Last", new Vector2(400, 400));
        hidden.SceneObject.SetActive(false);

        UiSystem.For(ui.Engine).Draw(canvas);

        Assert.Equal(["First", "Last"], canvas.Texts);
    }

    [Fact]
    public void CanvasesWithAHigherSortOrderAreDrawnOnTop()
    {
        var overlay = new InkShield.Platform.Core.SceneObject("Overlay").AddComponent<UiCanvas>();
        overlay.SortOrder = 5;
        // The overlay's label is made first yet expected last, so the order can only come from
        // SortOrder and not from creation.
        Label("Over", new Vector2(100, 100), overlay);
        Label("Under", new Vector2(100, 100));

        ui.Engine.Service<IUiPass>().Draw(canvas);

        Assert.Equal(["Under", "Over"], canvas.Texts);
    }

    /// <summary>
    /// A label 400 wide centred on x = 300 spans 100 to 500, which gives the three anchors; y stays
    /// at the centre, 700.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, 100)]
    [InlineData(TextAlign.Center, 300)]
    [InlineData(TextAlign.Right, 500)]
    public void ALabelIsAnchoredInItsRectByItsAlignment(TextAlign align, float x)
    {
        var label = Label("Score", new Vector2(300, 700));
        label.Align = align;

        ui.Canvas.Draw(canvas);

        Assert.Equal([$"text Score {new Vector2(x, 700)} {Color.White}"], canvas.Calls);
    }

    [Fact]
    public void AnOutlinedLabelDrawsItsOutlineBeneathTheText()
    {
        var label = Label("+15", new Vector2(300, 700));
        label.OutlineColor = Color.Black;

        ui.Canvas.Draw(canvas);

        // Eight outline copies plus the text itself, which has to come last so that it lies on top
        // of them.
        Assert.Equal(9, canvas.Texts.Count);
        Assert.EndsWith(Color.White.ToString(), canvas.Calls[^1]);
        Assert.All(canvas.Calls.Take(8), c => Assert.EndsWith(Color.Black.ToString(), c));
    }

    /// <summary>
    /// The bar is 400 by 40 around (500, 500), so its left edge is 300 and its top 480. A fill of
    /// 0.25 gives 400 * 0.25 = 100, and -1 counts as empty.
    /// </summary>
    [Theory]
    [InlineData(1f, 400)]
    [InlineData(0.25f, 100)]
    [InlineData(-1f, 0)]
    public void AnImageIsFilledFromTheLeftByItsFillAmount(float fill, float expectedWidth)
    {
        var image = ui.Add<Image>("Bar", new Vector2(500, 500), new Vector2(400, 40));
        image.FillAmount = fill;
        var drawn = new List<RectangleF>();
        image.Picture = (_, rect) => drawn.Add(rect);

        ui.Canvas.Draw(canvas);

        // With no width the picture is not drawn at all, rather than drawn with an empty
        // rectangle.
        Assert.Equal(expectedWidth == 0 ? [] : [new RectangleF(300, 480, expectedWidth, 40)], drawn);
    }

    [Fact]
    public void ALockedButtonLooksDifferentFromAnUsableOne()
    {
        var button = ui.Add<Button>("Next", new Vector2(540, 960), new Vector2(300, 120));
        ui.Canvas.Draw(canvas);
        // Copied before the list is cleared; otherwise the comparison would be between the list
        // and itself.
        var usable = canvas.Calls.ToArray();
        canvas.Calls.Clear();

        button.Interactable = false;
        ui.Canvas.Draw(canvas);

        // Rules out a pass in which the usable button drew nothing.
        Assert.NotEmpty(usable);
        Assert.NotEqual(usable, canvas.Calls);
    }

    private TextLabel Label(string text, Vector2 center, UiCanvas? on = null)
    {
        // Without a canvas of its own, the label goes on the scene's canvas. The text doubles as
        // the widget's name.
        var label = ui.Add<TextLabel>(text, center, new Vector2(400, 80), (on ?? ui.Canvas).Transform);
        label.Text = text;
        return label;
    }
}
