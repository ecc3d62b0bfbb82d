/*
 * Builds two separate things tied together by one PauseMenu: a page with its own sort order, and a
 * button on the level's HUD canvas. The button calls PauseGame on the page's component, and the
 * three rows on the card call its resume, restart and menu methods. The page is therefore made
 * first, because each button binds to that component.
 */
using System.Numerics;
using InkShield.Content.Art;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>The pause button at the top left, and the pause page it opens: resume, restart, main menu.</summary>
public static class PauseMenuTemplate
{
    /// <summary>Above the end-of-level panels, so a finished level can be paused and left too.</summary>
    public const int SortOrder = 40;

    public static readonly Vector2 ButtonCentre = new(105, 105);

    private static readonly Vector2 ButtonSize = new(124, 124);

    private static readonly Vector2 RowSize = new(560, 140);

    public static PauseMenu Build(Transform hudCanvas)
    {
        var page = EndPanelWidgets.Page("PauseMenu", SortOrder);
        var menu = page.AddComponent<PauseMenu>();
        page.AddComponent<LevelMenu>();
        // Hangs on the HUD canvas rather than on the page, so it does not depend on the page being
        // shown.
        EndPanelWidgets.Button("PauseButton", hudCanvas, ButtonCentre, ButtonSize, EndPanelWidgets.Cool, IconArt.Pause(Palette.Cream), string.Empty, menu.PauseGame);

        EndPanelWidgets.Backdrop(page.Transform);
        // The card is 760 wide, hence the 380 used as the middle below. Rows are 190 apart and 140
        // high, leaving gaps of 50; a further row would need a taller card, as the last one ends
        // at 700 of 800.
        var card = EndPanelWidgets.Card(page.Transform, new Vector2(540, 980), new Vector2(760, 800), Palette.Cream);
        EndPanelWidgets.Ribbon(card.Transform, new Vector2(380, 0), 620, "PAUSED", EndPanelWidgets.Cool);
        var rows = card.Transform;
        EndPanelWidgets.Button("Resume", rows, new Vector2(380, 250), RowSize, EndPanelWidgets.Go, IconArt.Play(Palette.Cream), "RESUME", menu.UnPauseGame);
        EndPanelWidgets.Button("Restart", rows, new Vector2(380, 440), RowSize, Palette.Honey, IconArt.Restart(Palette.Cream), "RESTART", menu.RestartGame);
        EndPanelWidgets.Button("Menu", rows, new Vector2(380, 630), RowSize, EndPanelWidgets.Home, IconArt.Home(Palette.Cream), "MENU", menu.GoToMenu);
        return menu;
    }
}
