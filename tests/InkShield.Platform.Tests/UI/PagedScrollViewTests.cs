/*
 * Exercises a three-page scroll view through its scroll bar value and through scripted drags and
 * taps. The constructor builds one shared scene: the view with its pages, a linked scroll bar, a
 * button on each of the first two pages and a counter of pointer releases on the view's own
 * object. Tests then read the bar's value, the pages' left edges, the click count and the release
 * count. The expected numbers follow one rule: pages shift left by value × (pages - 1) × (view
 * width + gap).
 */
using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Platform.Tests.UI;

public sealed class PagedScrollViewTests : IDisposable
{
    private readonly UiScene ui = new();
    private readonly PagedScrollView view;
    private readonly ScrollBar bar;
    private readonly ReleaseCounter releases;
    private readonly Button firstPageButton;
    private readonly Button secondPageButton;
    private int clicks;

    public PagedScrollViewTests()
    {
        // Three pages in an 800×800 view from x 140 to 940; the scroll bar sits outside the view.
        var viewObject = new SceneObject("View", ui.Canvas.Transform);
        viewObject.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(800, 800), new Vector2(540, 800));
        // The pages exist before the view component is added, and their order as children is their
        // order from left to right.
        for (var i = 0; i < 3; i++)
        {
            new SceneObject($"Page{i}", viewObject.Transform).AddComponent<UiRect>();
        }

        view = viewObject.AddComponent<PagedScrollView>();
        // The counter shares the view's object, so it shows whether a release reaches that object
        // even when the press began on something lying on a page.
        releases = viewObject.AddComponent<ReleaseCounter>();
        bar = ui.Add<ScrollBar>("Bar", new Vector2(540, 1300), new Vector2(800, 40));
        view.ScrollBar = bar;
        // A page's corner is at (140, 400), so this button is centred at (540, 800) on the canvas
        // and spans x 390 to 690.
        firstPageButton = ui.Add<Button>("Level1", new Vector2(400, 400), new Vector2(300, 300), view.Transform.GetChild(0));
        firstPageButton.OnClick += () => clicks++;
        // Page two starts at x 940 while the value is 0, which puts this button at x 990 to 1090:
        // on the canvas but outside the view.
        secondPageButton = ui.Add<Button>("Level2", new Vector2(100, 400), new Vector2(100, 100), view.Transform.GetChild(1));
        secondPageButton.OnClick += () => clicks++;
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void PagesSitSideBySideAndFollowTheScrollValue()
    {
        Assert.Equal([140f, 940f, 1740f], PageLefts());

        bar.Value = 0.5f;

        // Half the range is 0.5 × 2 × 800 = 800, so the first page goes from 140 to -660 and the
        // second takes its place.
        Assert.Equal([-660f, 140f, 940f], PageLefts());
    }

    [Fact]
    public void AGapKeepsPagesApartAndADragCrossesItToo()
    {
        view.PageGap = 100;
        // The test asks for a new layout after changing the gap, before it reads the positions.
        view.LayOutPages();
        Assert.Equal([140f, 1040f, 1940f], PageLefts());

        // Half a page and its gap to the left is a quarter of the way across three pages.
        ui.Drag(new Vector2(900, 900), new Vector2(700, 900), new Vector2(450, 900));

        // The pointer travels 450 and the whole range is 2 × 900 = 1800, which gives 0.25.
        Assert.Equal(0.25f, bar.Value, 3);
        Assert.Equal([-310f, 590f, 1490f], PageLefts());
    }

    [Fact]
    public void WhatLiesOnThePagesIsDrawnCutToTheViewAndWhatFollowsItIsNot()
    {
        // A shift of 160 brings the second page's button to x 830, so parts of two pages lie
        // inside the view.
        bar.Value = 0.1f;
        var canvas = new RecordingCanvas();
        var after = ui.Add<TextLabel>("After", new Vector2(540, 1500), new Vector2(200, 80));
        after.Text = "after";

        ui.Canvas.Draw(canvas);

        var viewClip = $"clip {view.Layout.Rect}";
        var clips = canvas.Calls.Where(c => c.StartsWith("clip", StringComparison.Ordinal)).ToArray();
        // Exactly one clip is set and one lifted; a null clip is recorded as "clip " with nothing
        // after it.
        Assert.Equal([viewClip, "clip "], clips);
        var cut = canvas.Calls.IndexOf(viewClip);
        var uncut = canvas.Calls.IndexOf("clip ");
        // FindIndex gives -1 when nothing matches, so this comparison also fails if no rounded
        // shape was drawn.
        Assert.True(cut < canvas.Calls.FindIndex(c => c.StartsWith("rounded", StringComparison.Ordinal)));
        Assert.True(uncut < canvas.Calls.FindIndex(c => c.StartsWith("text after", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheViewFollowsADragAndReportsTheRelease()
    {
        // Half a view width to the left is a quarter of the way across three pages.
        ui.Press(new Vector2(900, 900));
        ui.Move(new Vector2(700, 900));
        ui.Move(new Vector2(500, 900));
        Assert.Equal(0.25f, bar.Value, 3);
        Assert.Equal(0, releases.Count);

        ui.Release();

        Assert.Equal(1, releases.Count);
        Assert.Equal(0.25f, bar.Value, 3);
    }

    [Fact]
    public void ADragThatStartsOnAPageButtonMovesTheViewWithoutAClick()
    {
        // The press lands in the middle of the first page's button, and the 400 moved is a quarter
        // of the 1600 range.
        ui.Drag(new Vector2(540, 800), new Vector2(400, 800), new Vector2(140, 800));

        Assert.Equal(0, clicks);
        Assert.Equal(0.25f, bar.Value, 3);
        Assert.Equal(1, releases.Count);
    }

    [Fact]
    public void ADragThatStartsOnALockedButtonOrAPictureMovesTheViewToo()
    {
        firstPageButton.Interactable = false;
        ui.Add<Image>("Star", new Vector2(50, 50), new Vector2(60, 60), firstPageButton.Transform);

        // First from the picture on the button, then, an eighth further on, from the button itself.
        ui.Drag(new Vector2(440, 700), new Vector2(240, 700), new Vector2(40, 700));
        Assert.Equal(0.25f, bar.Value, 3);
        // The first drag moved the button to x -10 to 290, so a press at 200 still hits it inside
        // the view; 200 more of 1600 adds 0.125.
        ui.Drag(new Vector2(200, 800), new Vector2(100, 800), new Vector2(0, 800));

        Assert.Equal(0.375f, bar.Value, 3);
        Assert.Equal(0, clicks);
        Assert.Equal(2, releases.Count);
    }

    [Fact]
    public void ATapOnAPageButtonClicksItAndStillReportsTheRelease()
    {
        ui.Click(new Vector2(540, 800));

        Assert.Equal(1, clicks);
        Assert.Equal(0f, bar.Value);
        Assert.Equal(1, releases.Count);
    }

    [Fact]
    public void ButtonsOutsideTheViewCannotBePressed()
    {
        // The second page's button lies on the canvas just right of the view.
        Assert.Equal(990, secondPageButton.Layout.Rect.X);

        ui.Click(new Vector2(1040, 800));

        Assert.Equal(0, clicks);
        // The pointer did see the release, so the missing click is not down to input that never
        // arrived.
        Assert.True(ui.Engine.Pointer.Up);
    }

    /// <summary>
    /// Reads direct children only, so the buttons, which are children of pages, do not appear in
    /// the list.
    /// </summary>
    private float[] PageLefts() =>
        [.. view.Transform.Children.Select(c => c.SceneObject.GetComponent<UiRect>()!.Rect.X)];

    private sealed class ReleaseCounter : Component, IPointerReleaseHandler
    {
        public int Count { get; private set; }

        public void OnPointerRelease() => Count++;
    }
}
