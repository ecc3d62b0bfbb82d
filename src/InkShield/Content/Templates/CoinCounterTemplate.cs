using System.Numerics;
using InkShield.Content.Art;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>The balance pill with its coin, where the reward's coins land.</summary>
public static class CoinCounterTemplate
{
    private static readonly Vector2 Size = new(300, 104);

    /// <summary>Builds the counter and returns the transform of its coin, placed where the coin is drawn.</summary>
    public static Transform Build(Transform parent, Vector2 centre)
    {
        var pill = EndPanelWidgets.Picture("CoinCounter", parent, centre, Size, PanelArt.Pill(Palette.Cream));
        var amount = EndPanelWidgets.Label("Balance", pill.Transform, new Vector2(Size.X * 0.6f, Size.Y / 2), new Vector2(Size.X * 0.6f, Size.Y), string.Empty, 56, Palette.Ink);
        amount.OutlineColor = null;
        amount.Align = TextAlign.Right;
        pill.AddComponent(new CoinBalance { label = amount });
        var coin = EndPanelWidgets.Picture("CounterCoin", pill.Transform, new Vector2(Size.Y / 2, Size.Y / 2), new Vector2(Size.Y * 0.9f), CoinArt.Draw);
        CanvasSpace.Pin(coin);
        return coin.Transform;
    }
}
