using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Scenes.Art;

namespace InkShield.Scenes.Templates;

/// <summary>
/// The skin shop opened from the win panel: a card with a title, an empty "Items" area that the skin shop fills,
/// and a close button.
/// </summary>
public static class ShopPanelTemplate
{
    private static readonly Vector2 CardSize = new(920, 1320);

    /// <summary>Builds the shop page under <paramref name="root"/> and returns it; the page's "Items" child takes the skins.</summary>
    public static SceneObject Build(Transform root)
    {
        var page = EndPanelWidgets.Page("Shop", -1, root);
        EndPanelWidgets.Backdrop(page.Transform);
        var card = EndPanelWidgets.Card(page.Transform, new Vector2(540, 990), CardSize, Palette.Cream).Transform;
        EndPanelWidgets.Ribbon(card, new Vector2(CardSize.X / 2, 0), 620, "SHOP", Palette.Lilac);
        EndPanelWidgets.Box("Items", card, new Vector2(CardSize.X / 2, 700), new Vector2(CardSize.X - 100, CardSize.Y - 260));
        EndPanelWidgets.Button("Close", card, new Vector2(CardSize.X - 30, 30), new Vector2(110, 110), EndPanelWidgets.Warm, IconArt.Close(Palette.Cream), string.Empty, () => page.SetActive(false));
        return page;
    }
}
