/*
 * Builds the interface over a level played from a layout in hand, and the referee that runs it.
 * Build sets up the data and sound objects, removes the hint buttons, then creates the page, the
 * referee and two corner buttons wired to the referee's Back and Again. OutcomeCard makes the win
 * and loss cards, both hidden, and the referee shows one of them once the game state says how the
 * play ended.
 */
using System.Numerics;
using InkShield.Content;
using InkShield.Content.Art;
using InkShield.Content.Templates;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;
using InkShield.Profile;

namespace InkShield.Editor;

/// <summary>
/// The screen furniture of a layout played in hand: a way back at the top left where a level's pause button is, a
/// restart at the top right, and the card the outcome shows on. The hint button goes: the stroke is to be found.
/// </summary>
public static class LayoutPlayHud
{
    private static readonly Vector2 CornerSize = new(124, 124);

    public static LayoutPlayReferee Build(LayoutPlayRequest request)
    {
        new SceneObject("DataManager").AddComponent(new DataManager { zero = false });
        GameSounds.Build();
        // Matched by name prefix, and copied to an array first so that destroying objects cannot
        // disturb the collection being walked.
        foreach (var hint in Engine.Current.Lifecycle.Objects.Where(o => o.Alive && o.Name.StartsWith("HintButton", StringComparison.Ordinal)).ToArray())
        {
            hint.Destroy();
        }

        var hud = EndPanelWidgets.Page("LayoutPlayHud", LevelHud.SortOrder);
        // Created before the buttons and cards, which take its methods as their handlers; the
        // request is set here because Back and the win hand-over read it.
        var referee = hud.AddComponent(new LayoutPlayReferee { request = request });
        var back = EndPanelWidgets.Button("Back", hud.Transform, PauseMenuTemplate.ButtonCentre, CornerSize, EndPanelWidgets.Home, IconArt.Home(Palette.Cream), string.Empty, referee.Back);
        // Mirrors the back button across the 1080-wide page: a centre at X = 100 would put this
        // one at 980.
        var again = EndPanelWidgets.Button("Again", hud.Transform, new Vector2(1080 - PauseMenuTemplate.ButtonCentre.X, PauseMenuTemplate.ButtonCentre.Y), CornerSize, Palette.Honey, IconArt.Restart(Palette.Cream), string.Empty, referee.Again);
        LevelCore.CoverWithNoDrawZone(back.SceneObject);
        LevelCore.CoverWithNoDrawZone(again.SceneObject);
        // Only the winning card's stars are kept, for the referee to colour by the number earned.
        referee.won = OutcomeCard("Won", "WELL DONE", EndPanelWidgets.Go, referee, out referee.stars);
        referee.lost = OutcomeCard("Lost", "TRY AGAIN", EndPanelWidgets.Warm, referee, out _);
        return referee;
    }

    private static SceneObject OutcomeCard(string name, string title, Color colour, LayoutPlayReferee referee, out Image[] stars)
    {
        // Five above the HUD's sort order, so the card is drawn over the corner buttons.
        var page = EndPanelWidgets.Page(name, LevelHud.SortOrder + 5);
        EndPanelWidgets.Backdrop(page.Transform);
        var card = EndPanelWidgets.Card(page.Transform, new Vector2(540, 960), new Vector2(760, 620), Palette.Cream);
        EndPanelWidgets.Ribbon(card.Transform, new Vector2(380, 0), 620, title, colour);
        // Centres fall at X = 220, 380 and 540, symmetrical about the middle of the 760-wide card,
        // with the middle star raised by 30.
        stars = [.. Enumerable.Range(0, 3).Select(i =>
            EndPanelWidgets.Picture($"Star{i}", card.Transform, new Vector2(220 + (i * 160), 220 - (i == 1 ? 30 : 0)), new Vector2(150), StarArt.Picture(Palette.Sun)).GetComponent<Image>()!)];
        // The loss card switches its stars off and puts the reason in the space they took.
        if (name == "Lost")
        {
            foreach (var star in stars)
            {
                star.SceneObject.SetActive(false);
            }

            EndPanelWidgets.Label("Why", card.Transform, new Vector2(380, 220), new Vector2(680, 120), "The dog was stung", 56, Palette.Outline);
        }

        EndPanelWidgets.Button("Again", card.Transform, new Vector2(200, 470), new Vector2(300, 130), Palette.Honey, IconArt.Restart(Palette.Cream), "AGAIN", referee.Again);
        EndPanelWidgets.Button("Back", card.Transform, new Vector2(560, 470), new Vector2(300, 130), EndPanelWidgets.Home, IconArt.Home(Palette.Cream), "BACK", referee.Back);
        // Hidden until the referee activates it for its outcome.
        page.SetActive(false);
        return page;
    }
}
