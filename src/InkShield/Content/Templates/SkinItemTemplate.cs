/*
 * Builds one shop tile and the SkinItem that runs it. The item is created first, its button,
 * caption and check mark fields are filled as the widgets are made, and it joins the tile only at
 * the end. Buy and wear buttons share one slot, and which of them shows is not decided here.
 */
using System.Globalization;
using System.Numerics;
using InkShield.Audio;
using InkShield.Content.Art;
using InkShield.Frame;
using InkShield.Menus;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>A shop tile: the look on show, a buy button with its price, and a wear button that turns into a check mark.</summary>
public static class SkinItemTemplate
{
    /// <summary>
    /// The shop grid derives its gaps from this: two 440 tiles on a 1000-wide card leave 40 between
    /// and beside them.
    /// </summary>
    public static readonly Vector2 Size = new(440, 440);
    private static readonly Vector2 ButtonSize = new(300, 100);

    public static SkinItem Build(Transform parent, int skinID, Vector2 centre)
    {
        var tile = EndPanelWidgets.Picture($"Skin{skinID}", parent, centre, Size, ShopArt.Tile).Transform;
        var look = new Vector2(Size.X / 2, 170);
        EndPanelWidgets.Picture("Look", tile, look, new Vector2(290), SkinLookArt.Look(skinID));
        EndPanelWidgets.Picture("Face", tile, look, new Vector2(290), SkinLookArt.Face);
        var item = new SkinItem { skinID = skinID };
        // The slot's centre is (220, 370), so a 100-high button starts at 320, just under the
        // look, which ends at 315.
        var slot = new Vector2(Size.X / 2, Size.Y - 70);
        item.buy = PlainButton("Buy", tile, slot, Palette.Honey);
        EndPanelWidgets.Picture("Coin", item.buy.Transform, new Vector2(60, ButtonSize.Y / 2), new Vector2(70), CoinArt.Draw);
        // The price is read from the item once, while building; a later change to skinCost would
        // not reach this label.
        EndPanelWidgets.Label("Price", item.buy.Transform, new Vector2(180, ButtonSize.Y / 2), new Vector2(180, ButtonSize.Y), item.skinCost.ToString(CultureInfo.InvariantCulture), 52);
        item.choose = PlainButton("Choose", tile, slot, EndPanelWidgets.Go);
        item.chooseText = EndPanelWidgets.Label("Wear", item.choose.Transform, ButtonSize / 2, ButtonSize, "WEAR", 50).SceneObject;
        item.setSkinIcon = EndPanelWidgets.Picture("Worn", item.choose.Transform, ButtonSize / 2, new Vector2(76), MenuIconArt.Check);
        return tile.SceneObject.AddComponent(item);
    }

    /// <summary>A button whose click the item binds itself, with the menu's click sound.</summary>
    private static Button PlainButton(string name, Transform parent, Vector2 centre, Color color)
    {
        var button = EndPanelWidgets.Box(name, parent, centre, ButtonSize).AddComponent(new Button { Color = color, CornerRadius = 48 });
        // The instance is looked up on each click, and without an audio manager the click is
        // silent.
        button.AddListener(() => AudioManager.Instance?.PlaySound(GameSounds.Click));
        return button;
    }
}
