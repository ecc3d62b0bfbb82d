using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Menus;

/// <summary>
/// The paged level view: one direct child per page, the scroll bar's value 0 on the first page and 1 on the last.
/// When the finger lifts, the view glides to the page it was released nearest to; arrows and tabs jump to a page.
/// </summary>
public sealed class SwipeMenu : Component, IPointerReleaseHandler, IUpdate
{
    /// <summary>Each frame the view covers this share of the way left to its target.</summary>
    private const float Glide = 0.2f;

    public ScrollBar scrollbar = null!;

    /// <summary>The scroll value at the last release.</summary>
    public float scroolPos;

    /// <summary>The page last chosen by <see cref="SetPage"/>; a swipe does not move it.</summary>
    public int pageIndex;

    public float[] positions = [];

    public float targetPos;

    public float onePageDist;

    /// <summary>The page nearest to the view's scroll position now, while dragging and gliding too.</summary>
    public int ShownPage => positions.Length == 0 ? 0 : Math.Clamp((int)MathF.Round(scrollbar.Value / onePageDist), 0, positions.Length - 1);

    public void SetPage(int index)
    {
        pageIndex = Math.Clamp(index, 0, positions.Length - 1);
        targetPos = positions[pageIndex];
        scrollbar.Value = targetPos;
    }

    public void GoLeft() => SetPage(pageIndex - 1);

    public void GoRight() => SetPage(pageIndex + 1);

    public void OnPointerRelease()
    {
        var v = scrollbar.Value;
        scroolPos = v;
        var half = onePageDist * 0.5f;
        foreach (var position in positions)
        {
            if (v < position + half && v > position - half)
            {
                targetPos = position;
            }
        }
    }

    protected override void Start()
    {
        // A view of one page (or none) still has its one position, at the start.
        var pages = Math.Max(Transform.ChildCount, 1);
        positions = new float[pages];
        onePageDist = pages > 1 ? 1f / (pages - 1) : 1;
        for (var i = 0; i < pages; i++)
        {
            positions[i] = i * onePageDist;
        }

        targetPos = 0;
        scroolPos = 0;
        pageIndex = 0;
    }

    public void Update()
    {
        if (SceneObject.Engine.Pointer.Held)
        {
            return;
        }

        var v = scrollbar.Value;
        scrollbar.Value = v + ((targetPos - v) * Glide);
    }
}
