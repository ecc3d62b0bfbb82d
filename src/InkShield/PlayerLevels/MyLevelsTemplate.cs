/*
 * Builds the panel's objects once, with blank texts, and wires their buttons; what the rows show
 * is filled in later by MyLevelsList each time the panel is enabled. Build makes the rows first
 * and hands them to the list, then BuildNavigation adds the arrows, which call the list's own
 * methods. BuildNavigation also gives the list its page label and navigation bar, which the list
 * uses unchecked on every page change, so both must be set before the panel is first shown.
 */
using System.Numerics;
using InkShield.Audio;
using InkShield.Content.Art;
using InkShield.Content.Templates;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.PlayerLevels;

/// <summary>
/// The "My levels" panel, in the level select's card: a page of rows (pack headings, their levels with stars and a
/// play button, or why a level cannot be played), the page arrows, and where pack folders go. Built hidden.
/// </summary>
public static class MyLevelsTemplate
{
    /// <summary>
    /// Also the page size, since MyLevelsList divides by the number of rows it is given: 11 entries
    /// make (11 + 9) / 10 = 2 pages.
    /// </summary>
    public const int RowsPerPage = 10;
    private static readonly Vector2 CardSize = new(1000, 1580);
    private static readonly Vector2 RowSize = new(900, 104);
    private const float FirstRowY = 230;
    /// <summary>
    /// Rows are 104 high, so 8 units stay free between them; the last is centred at 230 + 9 * 112 =
    /// 1238 and ends at 1290, clear of the navigation bar, which begins at 1370.
    /// </summary>
    private const float RowStep = 112;
    private const float StarSide = 42;

    public static SceneObject Build(Transform parent, Action close, Action<PackLevel> play)
    {
        var panel = EndPanelWidgets.Page("MyLevels", -1, parent);
        EndPanelWidgets.Backdrop(panel.Transform);
        var card = EndPanelWidgets.Card(panel.Transform, new Vector2(540, 990), CardSize, Palette.Cream).Transform;
        EndPanelWidgets.Ribbon(card, new Vector2(CardSize.X / 2, 0), 680, "MY LEVELS", Palette.Mint);
        EndPanelWidgets.Button("Close", card, new Vector2(CardSize.X - 60, 60), new Vector2(110), EndPanelWidgets.Warm, IconArt.Close(Palette.Cream), string.Empty, close);
        var rows = Enumerable.Range(0, RowsPerPage).Select(i => BuildRow(card, i)).ToArray();
        // Lies over the rows' area and is never switched off here: the list blanks its text when
        // there are entries.
        var empty = EndPanelWidgets.Label("Empty", card, new Vector2(CardSize.X / 2, 700), new Vector2(900, 400), string.Empty, 44, Palette.Ink);
        empty.OutlineColor = null;
        var list = panel.AddComponent(new MyLevelsList { rows = rows, emptyLabel = empty, onPlay = play });
        BuildNavigation(card, list);
        panel.SetActive(false);
        // Sits on the parent, not on the hidden panel, because its Start is what switches the
        // panel on.
        parent.SceneObject.AddComponent(new MyLevelsReturn { panel = panel });
        return panel;
    }

    private static MyLevelsRow BuildRow(Transform card, int index)
    {
        var box = EndPanelWidgets.Box($"Row{index + 1}", card, new Vector2(CardSize.X / 2, FirstRowY + (index * RowStep)), RowSize);
        var heading = EndPanelWidgets.Picture("Heading", box.Transform, RowSize / 2, RowSize, PanelArt.Pill(Palette.Ink));
        var title = EndPanelWidgets.Label("Title", box.Transform, new Vector2(330, 34), new Vector2(600, 56), string.Empty, 44);
        title.Align = TextAlign.Left;
        // Centre 430 less half of 800 gives a left edge at 30, the same as the title's 330 less
        // 300, so both lines start level.
        var info = EndPanelWidgets.Label("Info", box.Transform, new Vector2(430, 80), new Vector2(800, 36), string.Empty, 27, Palette.Ink);
        info.Align = TextAlign.Left;
        info.OutlineColor = null;
        var stars = new ButtonStar[3];
        for (var k = 0; k < stars.Length; k++)
        {
            // Centres fall at 630, 678 and 726, so the last star ends at 747, before the play
            // button's left edge at 785.
            var slot = new Vector2(630 + (k * (StarSide + 6)), 34);
            var holder = EndPanelWidgets.Picture($"Star{k + 1}", box.Transform, slot, new Vector2(StarSide), StarArt.Picture(Palette.FadedInk));
            var lit = EndPanelWidgets.Picture("Lit", holder.Transform, new Vector2(StarSide / 2), new Vector2(StarSide), StarArt.Picture(Palette.Sun));
            lit.SetActive(false);
            stars[k] = holder.AddComponent(new ButtonStar { star = lit });
        }

        var row = box.AddComponent(new MyLevelsRow
        {
            title = title,
            info = info,
            stars = stars,
            heading = heading,
            infoColor = Palette.Ink,
            refusedColor = Palette.Darker(Palette.Coral, 0.25f),
            headingColor = Palette.Cream,
            headingRefusedColor = Palette.Rose,
        });
        // Set after the row exists because the action is the row's own method; PlayShown looks up
        // the level at the press, so one wiring serves every page.
        row.play = EndPanelWidgets.Button("PlayLevel", box.Transform, new Vector2(RowSize.X - 60, RowSize.Y / 2), new Vector2(110, 90), EndPanelWidgets.Go, IconArt.Play(Palette.Cream), string.Empty, row.PlayShown);
        return row;
    }

    private static void BuildNavigation(Transform card, MyLevelsList list)
    {
        const float y = 1430;
        var bar = EndPanelWidgets.Box("Navigation", card, new Vector2(CardSize.X / 2, y), new Vector2(600, 120));
        // The arrows need no check at either end, as the list clamps the page it is asked for.
        EndPanelWidgets.Button("Left", bar.Transform, new Vector2(60, 60), new Vector2(110), EndPanelWidgets.Cool, MenuIconArt.ArrowLeft, string.Empty, list.PreviousPage);
        list.pageLabel = EndPanelWidgets.Label("Page", bar.Transform, new Vector2(300, 60), new Vector2(300, 100), string.Empty, 54, Palette.Ink);
        list.pageLabel.OutlineColor = null;
        EndPanelWidgets.Button("Right", bar.Transform, new Vector2(540, 60), new Vector2(110), EndPanelWidgets.Cool, MenuIconArt.ArrowRight, string.Empty, list.NextPage);
        list.navigation = bar;
    }
}
