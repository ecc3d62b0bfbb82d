using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.UI;

/// <summary>
/// Pages side by side: the direct children of its object, each laid over the view's rect and shifted by whole
/// view widths and a <see cref="PageGap"/> between two. What lies outside the view is cut off. The horizontal position is the <see cref="ScrollBar"/>'s value (0 the first page, 1 the last);
/// a drag anywhere on the view, also one that starts on a button of a page, moves it with the finger.
/// When the finger lifts, the view's object gets the pointer-release notification.
/// </summary>
public sealed class PagedScrollView : Selectable
{
    private ScrollBar? scrollBar;
    private float dragStartValue;
    private Vector2 dragStart;

    public PagedScrollView() => ClipsChildren = true;

    public ScrollBar? ScrollBar
    {
        get => scrollBar;
        set
        {
            if (scrollBar is not null)
            {
                scrollBar.OnValueChanged -= OnScrolled;
            }

            scrollBar = value;
            if (scrollBar is not null)
            {
                scrollBar.OnValueChanged += OnScrolled;
            }

            LayOutPages();
        }
    }

    public int PageCount => Transform.ChildCount;

    /// <summary>Empty reference pixels between two pages, so a page in passing never reads as part of its neighbour.</summary>
    public float PageGap { get; set; }

    /// <summary>From one page's left edge to the next one's.</summary>
    private float PageStep => Layout.Rect.Width + PageGap;

    /// <summary>The scroll position, 0 to 1 across all pages.</summary>
    public float Value => scrollBar?.Value ?? 0;

    /// <summary>A backdrop colour; transparent draws nothing.</summary>
    public Color Color { get; set; } = Color.Transparent;

    internal override bool TakesDrags => true;

    /// <summary>Places the pages for the current scroll position (also after pages were added).</summary>
    public void LayOutPages()
    {
        var step = PageStep;
        var offset = Value * Math.Max(0, PageCount - 1);
        for (var i = 0; i < PageCount; i++)
        {
            var page = Transform.GetChild(i).SceneObject;
            var rect = page.GetComponent<UiRect>() ?? page.AddComponent<UiRect>();
            rect.Stretch();
            rect.Position = new Vector2((i - offset) * step, 0);
        }
    }

    internal override void PointerDown(Vector2 point)
    {
        dragStart = point;
        dragStartValue = Value;
    }

    internal override void PointerDrag(Vector2 point)
    {
        var span = PageStep * (PageCount - 1);
        if (scrollBar is not null && span > 0)
        {
            scrollBar.Value = dragStartValue - ((point.X - dragStart.X) / span);
        }
    }

    protected internal override void OnEnable() => LayOutPages();

    protected override void Draw(ICanvas canvas, RectangleF rect)
    {
        if (Color.A > 0)
        {
            canvas.FillRoundedRect(rect.Center, new Vector2(rect.Width, rect.Height), 40, Color);
        }
    }

    private void OnScrolled(float value) => LayOutPages();
}
