using System.Numerics;
using InkShield.Content.Art;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>The flying coin of the reward burst; its picture stays hidden until the burst starts it.</summary>
public static class CoinTemplate
{
    private static readonly Vector2 Size = new(72, 72);

    public static readonly Template<CoinToBar> Coin = new("Coin", root =>
    {
        root.AddComponent<UiRect>().Size = Size;
        root.AddComponent(new Image { Picture = CoinArt.Draw, Enabled = false });
        root.AddComponent<CanvasFollower>();
        return root.AddComponent<CoinToBar>();
    });
}
