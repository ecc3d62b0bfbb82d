using System.Numerics;
using InkShield.Content.Art;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>
/// The skin shop panel: six looks (ids 0 to 5) at 400 coins each, two to a row. It is built hidden, so its items
/// set themselves up from the profile when it is first shown; it fits a level scene as well as the menu. Where no
/// coin badge stays in sight above it (a level), it brings its own.
/// </summary>
public static class ShopTemplate
{
    private const int Columns = 2;
    private static readonly Vector2 CardSize = new(1000, 1560);

    /// <summary>Builds the panel hidden; <paramref name="balanceAt"/>, when given, places the shop's own coin badge.</summary>
    public static SceneObject Build(Transform parent, Action close, Vector2? balanceAt = null)
    {
        var panel = EndPanelWidgets.Page("Shop", -1, parent);
        EndPanelWidgets.Backdrop(panel.Transform);
        var card = EndPanelWidgets.Card(panel.Transform, new Vector2(540, 1000), CardSize, Palette.Cream).Transform;
        EndPanelWidgets.Ribbon(card, new Vector2(CardSize.X / 2, 0), 620, "SKINS", Palette.Rose);
        EndPanelWidgets.Button("Close", card, new Vector2(CardSize.X - 60, 60), new Vector2(110), EndPanelWidgets.Warm, IconArt.Close(Palette.Cream), string.Empty, close);
        var gap = new Vector2((CardSize.X - (Columns * SkinItemTemplate.Size.X)) / (Columns + 1), 30);
        for (var id = 0; id < SkinLookArt.Count; id++)
        {
            var cell = new Vector2(id % Columns, id / Columns);
            var centre = gap + (cell * (SkinItemTemplate.Size + gap)) + (SkinItemTemplate.Size / 2) + new Vector2(0, 95);
            SkinItemTemplate.Build(card, id, centre);
        }

        if (balanceAt is { } balance)
        {
            HoneyCounterTemplate.Build(panel.Transform, balance);
        }

        panel.SetActive(false);
        return panel;
    }
}
