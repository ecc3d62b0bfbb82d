/*
 * Builds the coin badge as a pill carrying an amount label and a coin, both placed in the pill's
 * own pixels. The counter component goes on the pill itself and is what the caller gets back.
 */
using System.Numerics;
using InkShield.Content.Art;
using InkShield.Menus;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>The menu's coin badge: a cream pill with a coin and the counting balance.</summary>
public static class HoneyCounterTemplate
{
    private static readonly Vector2 Size = new(320, 110);

    public static HoneyCounter Build(Transform parent, Vector2 centre)
    {
        var pill = EndPanelWidgets.Picture("HoneyCounter", parent, centre, Size, PanelArt.Pill(Palette.Cream));
        // Spans x from about 93 to 291 of the pill's 320; aligned right, a longer number grows
        // towards the coin.
        var amount = EndPanelWidgets.Label("Amount", pill.Transform, new Vector2(Size.X * 0.6f, Size.Y / 2), new Vector2(Size.X * 0.62f, Size.Y), "0", 58, Palette.Ink);
        amount.OutlineColor = null;
        amount.Align = TextAlign.Right;
        EndPanelWidgets.Picture("Coin", pill.Transform, new Vector2(Size.Y / 2, Size.Y / 2), new Vector2(Size.Y * 0.95f), CoinArt.Draw);
        return pill.AddComponent<HoneyCounter>();
    }
}
