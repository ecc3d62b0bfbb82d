using System.Numerics;
using InkShield.Content.Art;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>
/// The end-of-level panel with everything it shows: the win panel, the lose panel, the all-stars offer and the
/// shop, in that drawing order. Its root stays active from the start so the panel hears the game state.
/// </summary>
public static class EndPanelTemplate
{
    /// <summary>Above the drawing HUD, below the pause page.</summary>
    public const int SortOrder = 20;

    /// <summary>Builds the panel; <paramref name="next"/> is the win panel's next-level button.</summary>
    public static EndGamePanel Build(out Button next)
    {
        var root = EndPanelWidgets.Page("EndGamePanel", SortOrder);
        var panel = root.AddComponent<EndGamePanel>();
        next = WinPanelTemplate.Build(root.Transform, panel);

        // The win panel comes up on the moment of winning: its pictures are made while the level plays.
        root.GetComponent<UiCanvas>()!.Ahead = [panel.win];
        LosePanelTemplate.Build(root.Transform, panel);
        panel.addStars = BuildOffer(root.Transform);
        // Its coin badge under the card, clear of the level header.
        panel.shop = ShopTemplate.Build(root.Transform, () => panel.CloseShop(), new Vector2(540, 1850));
        return panel;
    }

    /// <summary>The all-stars offer under the win card; it hides itself once taken.</summary>
    private static SceneObject BuildOffer(Transform root)
    {
        var offer = EndPanelWidgets.Page("AllStarsOffer", -1, root);
        var size = new Vector2(700, 150);
        var button = EndPanelWidgets.Button("GetAllStars", offer.Transform, new Vector2(540, 1775), size, Palette.Sun, StarArt.Picture(Palette.Sun), "GET 3 STARS", () => offer.SetActive(false));
        button.SceneObject.AddComponent<GetAllStars>();
        return offer;
    }
}
