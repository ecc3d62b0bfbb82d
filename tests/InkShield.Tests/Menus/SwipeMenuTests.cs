/*
 * Exercises the swipe menu on a four-page view that Build wires by hand, with the scroll bar
 * shared between view and menu. The constructor starts the scene, so every test begins with the
 * page positions worked out and page 0 chosen. Tests then act through releases, drags, arrows or
 * tabs and read three values: the scroll bar, the target it glides to and the chosen page index. A
 * release moves only the target, while arrows and tabs move the index as well.
 */
using System.Numerics;
using InkShield.Menus;
using InkShield.Platform.UI;

namespace InkShield.Tests.Menus;

public sealed class SwipeMenuTests : IDisposable
{
    private const int Pages = 4;
    private readonly MenuTestHost game;
    /// <summary>
    /// Filled in by Build, so it is usable only once the constructor has started the scene.
    /// </summary>
    private SwipeMenu menu = null!;
    private PagedScrollView view = null!;

    public SwipeMenuTests()
    {
        game = new MenuTestHost(Build);
        game.Start();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void FourPagesSitAtThirds()
    {
        Assert.Equal([0f, 1f / 3, 2f / 3, 1f], menu.positions, new FloatComparer());
        // Positions run from 0 to 1 with both ends included, so four pages have three gaps of 1/3.
        Assert.Equal(1f / 3, menu.onePageDist, 5);
        Assert.Equal((0, 0f, 0f), (menu.pageIndex, menu.targetPos, menu.scroolPos));
    }

    /// <summary>
    /// The pages sit at 0, 0.333, 0.667 and 1. For example 0.6 lies 0.067 from page 2 and 0.267
    /// from page 1, so page 2 is chosen.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.1f, 0)]
    [InlineData(0.9f, 3)]
    [InlineData(0.6f, 2)]
    public void AReleaseTargetsTheNearestPage(float released, int page)
    {
        menu.scrollbar.Value = released;

        menu.OnPointerRelease();

        Assert.Equal(menu.positions[page], menu.targetPos);
        Assert.Equal(released, menu.scroolPos);
        Assert.Equal(0, menu.pageIndex);
    }

    [Fact]
    public void AReleaseExactlyHalfwayBetweenTwoPagesLeavesTheTarget()
    {
        menu.SetPage(2);
        // One sixth is half a gap, equally far from pages 0 and 1. Neither counts as nearest, so
        // the target set by SetPage(2) stays.
        menu.scrollbar.Value = 1f / 6;

        menu.OnPointerRelease();

        Assert.Equal(menu.positions[2], menu.targetPos);
    }

    /// <summary>
    /// The first two rows push against either end, where the index must stay inside 0 to 3. The
    /// other two take an ordinary step.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(3, 1, 3)]
    [InlineData(1, 1, 2)]
    [InlineData(2, -1, 1)]
    public void ArrowsStepOnePageAndStopAtTheEnds(int from, int step, int expected)
    {
        menu.SetPage(from);

        if (step < 0)
        {
            menu.GoLeft();
        }
        else
        {
            menu.GoRight();
        }

        Assert.Equal(expected, menu.pageIndex);
        Assert.Equal(menu.positions[expected], menu.targetPos);
        Assert.Equal(menu.positions[expected], menu.scrollbar.Value);
    }

    [Fact]
    public void AfterASwipeToPageTwoTheRightArrowStepsFromTheLastChosenPage()
    {
        // The view is 300 wide, so 640 pixels to the left scroll 0.71 of its 900-pixel span.
        game.Drag(new Vector2(680, 900), new Vector2(500, 900), new Vector2(250, 900), new Vector2(40, 900));
        // 0.71 is 0.04 from page 2 at 0.667, so that page becomes the target, but the index still
        // reads 0. The right arrow counts from the index and therefore lands on page 1, not 3.
        Assert.Equal(menu.positions[2], menu.targetPos);
        Assert.Equal(0, menu.pageIndex);

        menu.GoRight();

        Assert.Equal(1, menu.pageIndex);
        Assert.Equal(menu.positions[1], menu.scrollbar.Value);
    }

    [Fact]
    public void TheViewGlidesAFifthOfTheWayEachFrameOnceTheFingerLifts()
    {
        // Each frame covers a fifth of the remaining distance: 0 to 0.2, then 0.2 + 0.8 / 5 =
        // 0.36. After 62 frames less than a millionth is left.
        menu.targetPos = 1;

        game.Host.RunFrame();
        Assert.Equal(0.2f, menu.scrollbar.Value, 5);
        game.Host.RunFrame();
        Assert.Equal(0.36f, menu.scrollbar.Value, 5);
        game.Host.RunFrames(60);
        Assert.Equal(1, menu.scrollbar.Value, 3);
    }

    [Fact]
    public void TheViewDoesNotGlideWhileTheFingerHoldsIt()
    {
        menu.targetPos = 1;
        // The pointer is pressed and not released, so the bar must stay at 0 through all three
        // frames although the target is 1.
        game.Host.Pointer.PressScreen(new Vector2(360, 600));

        game.Host.RunFrames(3);

        Assert.Equal(0, menu.scrollbar.Value);
    }

    [Fact]
    public void ATabJumpsToItsPage()
    {
        // The tab is placed beside the view, not inside it, because the view's children are its
        // pages.
        var tab = TestWidgets.Add<Button>(view.Transform.Parent!, "Tab", new Vector2(540, 1800), new Vector2(120, 120));
        tab.SceneObject.AddComponent(new TabButton { page = 3, menu = menu });
        game.Host.RunFrame();

        game.Click(tab);

        Assert.Equal(3, menu.pageIndex);
        Assert.Equal(1, menu.scrollbar.Value);
        Assert.Contains("Open shop page 3", game.Host.Log.Lines);
    }

    [Fact]
    public void AViewOfOnePageStaysOnItAndSnapsBackToIt()
    {
        // A single page has no gap, since the count minus one is zero. Its only position must
        // still come out as 0.
        var single = TestWidgets.Add<PagedScrollView>(view.Transform.Parent!, "Single", new Vector2(540, 300), new Vector2(300, 300));
        TestWidgets.Empty(single.Transform, "Page");
        var lone = single.SceneObject.AddComponent(new SwipeMenu { scrollbar = TestWidgets.Add<ScrollBar>(view.Transform.Parent!, "SingleBar", new Vector2(540, 500), new Vector2(300, 30)) });
        game.Host.RunFrame();

        lone.GoRight();
        Assert.Equal((0, 0f), (lone.pageIndex, lone.scrollbar.Value));
        lone.scrollbar.Value = 0.4f;
        // The target is moved off 0 as well, so the last assertion passes only if the release
        // really brings it back.
        lone.targetPos = 0.4f;
        lone.OnPointerRelease();

        Assert.Equal([0f], lone.positions);
        Assert.Equal(0, lone.targetPos);
    }

    private void Build()
    {
        var canvas = TestWidgets.Canvas();
        view = TestWidgets.Add<PagedScrollView>(canvas.Transform, "Pages", new Vector2(540, 900), new Vector2(300, 1200));
        for (var i = 0; i < Pages; i++)
        {
            TestWidgets.Empty(view.Transform, "Page");
        }

        var bar = TestWidgets.Add<ScrollBar>(canvas.Transform, "Bar", new Vector2(540, 1600), new Vector2(800, 30));
        // View and menu get the same bar: a drag on the view moves the value from which the menu
        // picks its page.
        view.ScrollBar = bar;
        menu = view.SceneObject.AddComponent(new SwipeMenu { scrollbar = bar });
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-6f;

        /// <summary>
        /// Floats within the tolerance count as equal and so need equal hashes; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
