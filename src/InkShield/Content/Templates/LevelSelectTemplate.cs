using System.Globalization;
using System.Numerics;
using InkShield.Content.Art;
using InkShield.Menus;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>
/// The level select panel: the star counter, 5 swipeable pages of 20 levels, a scroll bar, arrows and page tabs.
/// It is built hidden, so its parts set themselves up from the profile when it is first shown.
/// </summary>
public static class LevelSelectTemplate
{
    public const int Pages = 5;
    public const int LevelsPerPage = 20;
    private const int Columns = 4;
    private static readonly Vector2 CardSize = new(1000, 1580);
    private static readonly Vector2 PageSize = new(880, 1000);

    /// <summary>Between two pages while they glide: wider than a column's gap, so a passing page never reads as the next column.</summary>
    private const float PageGap = 160;

    /// <summary>Builds the panel hidden and returns it; <paramref name="pages"/> is its paged view.</summary>
    public static SceneObject Build(Transform parent, Action close, out SwipeMenu pages)
    {
        var panel = EndPanelWidgets.Page("LevelSelect", -1, parent);
        EndPanelWidgets.Backdrop(panel.Transform);
        var card = EndPanelWidgets.Card(panel.Transform, new Vector2(540, 990), CardSize, Palette.Cream).Transform;
        EndPanelWidgets.Ribbon(card, new Vector2(CardSize.X / 2, 0), 620, "LEVELS", Palette.Ice);
        EndPanelWidgets.Button("Close", card, new Vector2(CardSize.X - 60, 60), new Vector2(110), EndPanelWidgets.Warm, IconArt.Close(Palette.Cream), string.Empty, close);
        BuildStarCounter(card);
        pages = BuildPages(card);
        BuildNavigation(card, pages);
        panel.SetActive(false);
        return panel;
    }

    private static void BuildStarCounter(Transform card)
    {
        // Room for "300/300" beside the star, which keeps inside the pill's round ends.
        var size = new Vector2(380, 96);
        var pill = EndPanelWidgets.Picture("StarCounter", card, new Vector2(CardSize.X / 2, 165), size, PanelArt.Pill(Palette.Ink));
        EndPanelWidgets.Picture("Star", pill.Transform, new Vector2(62, size.Y / 2), new Vector2(64), StarArt.Picture(Palette.Sun));
        var total = EndPanelWidgets.Label("Total", pill.Transform, new Vector2(114 + 120, size.Y / 2), new Vector2(240, size.Y), string.Empty, 50);
        total.Align = TextAlign.Left;
        pill.AddComponent(new StarCounter { levelsAmount = Pages * LevelsPerPage });
    }

    private static SwipeMenu BuildPages(Transform card)
    {
        var viewObject = EndPanelWidgets.Box("Pages", card, new Vector2(CardSize.X / 2, 740), PageSize);
        var view = viewObject.AddComponent(new PagedScrollView { PageGap = PageGap });
        var rows = LevelsPerPage / Columns;
        var cell = new Vector2(PageSize.X / Columns, PageSize.Y / rows);
        for (var p = 0; p < Pages; p++)
        {
            var page = new SceneObject($"Page{p + 1}", viewObject.Transform);
            page.AddComponent<UiRect>();
            var first = (p * LevelsPerPage) + 1;
            for (var i = 0; i < LevelsPerPage; i++)
            {
                var centre = new Vector2((i % Columns) + 0.5f, (i / Columns) + 0.5f) * cell;
                LevelButtonTemplate.Build(page.Transform, first + i, centre);
            }

            page.AddComponent(new LevelsPage { firstLevel = first, lastLevel = first + LevelsPerPage - 1 });
        }

        var bar = EndPanelWidgets.Box("ScrollBar", card, new Vector2(CardSize.X / 2, 1290), new Vector2(560, 26)).AddComponent(new ScrollBar { HandleSize = 1f / Pages });
        view.ScrollBar = bar;
        return viewObject.AddComponent(new SwipeMenu { scrollbar = bar });
    }

    /// <summary>The bottom row: the left arrow, a tab per page, the right arrow.</summary>
    private static void BuildNavigation(Transform card, SwipeMenu menu)
    {
        const float y = 1430;
        const float step = 128;
        var firstX = (CardSize.X / 2) - (step * (Pages + 1) / 2f);
        EndPanelWidgets.Button("Left", card, new Vector2(firstX, y), new Vector2(110), EndPanelWidgets.Cool, MenuIconArt.ArrowLeft, string.Empty, menu.GoLeft);
        for (var p = 0; p < Pages; p++)
        {
            var tab = EndPanelWidgets.Box($"Tab{p + 1}", card, new Vector2(firstX + ((p + 1) * step), y), new Vector2(104));
            tab.AddComponent(new Button { Color = Palette.Lilac, CornerRadius = 52 });
            EndPanelWidgets.Label("Number", tab.Transform, new Vector2(52), new Vector2(104), (p + 1).ToString(CultureInfo.InvariantCulture), 54);
            var tabButton = tab.AddComponent(new TabButton { page = p, menu = menu });
            tab.AddComponent(new PageTabMark { tab = tabButton, current = Palette.Sun, other = Palette.Lilac });
        }

        EndPanelWidgets.Button("Right", card, new Vector2(firstX + ((Pages + 1) * step), y), new Vector2(110), EndPanelWidgets.Cool, MenuIconArt.ArrowRight, string.Empty, menu.GoRight);
    }
}
