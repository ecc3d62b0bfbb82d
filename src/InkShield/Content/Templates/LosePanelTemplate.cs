/*
 * Builds the lose page: a backdrop, then a card with a ribbon, two lines of text and three
 * buttons. Retry and Menu call LevelManager directly, while Skip goes through the given
 * EndGamePanel. The finished page is stored in that panel's lose field as well as returned.
 */
using System.Numerics;
using InkShield.Content.Art;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>The lose panel: try again, skip the level, or go back to the menu.</summary>
public static class LosePanelTemplate
{
    /// <summary>
    /// The ribbon, texts and buttons are placed in the card's own pixels, so changing this size
    /// moves their middle but not their fixed heights; the last button ends at 830 of 900.
    /// </summary>
    private static readonly Vector2 CardSize = new(860, 900);

    public static SceneObject Build(Transform root, EndGamePanel panel)
    {
        var page = EndPanelWidgets.Page("Lose", -1, root);
        EndPanelWidgets.Backdrop(page.Transform);
        var card = EndPanelWidgets.Card(page.Transform, new Vector2(540, 1000), CardSize, Palette.Cream).Transform;
        var middle = CardSize.X / 2;
        EndPanelWidgets.Ribbon(card, new Vector2(middle, 0), 720, "OH NO!", EndPanelWidgets.Warm);
        // Kept clear of the card's inner edges.
        var textWidth = CardSize.X - 160;
        var cause = EndPanelWidgets.Label("Cause", card, new Vector2(middle, 150), new Vector2(textWidth, 80), string.Empty, 62, EndPanelWidgets.Warm);
        cause.OutlineColor = null;
        // The cause label starts empty and is handed to this component on the page, while the
        // reason below it is fixed text.
        page.AddComponent(new LoseCause { label = cause });
        EndPanelWidgets.Label("Reason", card, new Vector2(middle, 240), new Vector2(textWidth, 80), "Shield the pup for 7 seconds!", 46, Palette.Ink).OutlineColor = null;
        EndPanelWidgets.Button("Retry", card, new Vector2(middle, 400), new Vector2(620, 150), Palette.Honey, IconArt.Restart(Palette.Cream), "TRY AGAIN", LevelManager.Restart);
        var skip = EndPanelWidgets.Button("Skip", card, new Vector2(middle, 590), new Vector2(620, 130), EndPanelWidgets.Cool, IconArt.Play(Palette.Cream), "SKIP LEVEL", panel.AdSkipLevel);
        // Skipping moves the level number on; a second press must not skip two levels.
        skip.AddListener(() => skip.Interactable = false);
        EndPanelWidgets.Button("Menu", card, new Vector2(middle, 770), new Vector2(620, 120), EndPanelWidgets.Home, IconArt.Home(Palette.Cream), "MENU", LevelManager.GoToMenu);
        panel.lose = page;
        return page;
    }
}
