using System.Numerics;
using InkShield.Content.Art;
using InkShield.Drawing;
using InkShield.Level;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>
/// The win panel: three stars that light and blink, the pending reward, the roulette and its claim button, the
/// next-level and shop buttons, the coin counter and confetti. Positions on the card are from its top-left corner.
/// </summary>
public static class WinPanelTemplate
{
    private const string BlinkState = "blink";

    private static readonly Vector2 CardSize = new(920, 1240);

    private static readonly Vector2[] StarCentres = [new(230, 215), new(460, 185), new(690, 215)];

    private static readonly float[] StarSides = [190, 240, 190];

    private static readonly Color UnlitStar = new(206, 200, 220);

    private const float RouletteY = 600;

    private const float ClaimY = 820;

    /// <summary>How long a star takes to pop in.</summary>
    private const float PopTime = 0.4f;

    /// <summary>Builds the panel under the end panel's root, fills in the panel's fields and returns the next-level button.</summary>
    public static Button Build(Transform root, EndGamePanel panel)
    {
        var page = EndPanelWidgets.Page("Win", -1, root);
        EndPanelWidgets.Backdrop(page.Transform);
        var counter = CoinCounterTemplate.Build(page.Transform, new Vector2(910, 105));
        var card = EndPanelWidgets.Card(page.Transform, new Vector2(540, 1010), CardSize, Palette.Cream).Transform;
        BuildSunburst(card);
        EndPanelWidgets.Ribbon(card, new Vector2(CardSize.X / 2, 0), 780, "WELL DONE!", EndPanelWidgets.Go);

        page.AddComponent(new WinStars { starsAnim = BuildStars(card) });
        BuildReward(card, counter);
        var roulette = RouletteTemplate.Build(card, new Vector2(CardSize.X / 2, RouletteY));
        var claim = EndPanelWidgets.Button("Claim", card, new Vector2(CardSize.X / 2, ClaimY), new Vector2(640, 150), EndPanelWidgets.Go, CoinArt.Draw, Roulette.ClaimText(0), panel.MoreCoins, Roulette.ClaimText(500));
        roulette.claimCaption = claim.GetComponentInChildren<TextLabel>();
        var next = EndPanelWidgets.Button("Next", card, new Vector2(CardSize.X / 2, 1000), new Vector2(460, 124), EndPanelWidgets.Cool, IconArt.Play(Palette.Cream), "NEXT", panel.NextLevel);
        var shop = EndPanelWidgets.Button("Shop", card, new Vector2(CardSize.X / 2, 1150), new Vector2(320, 100), Palette.Lilac, IconArt.Shirt(Palette.Cream), "SHOP", panel.OpenShop);
        var nothing = EndPanelWidgets.Label("NothingToClaim", card, new Vector2(CardSize.X / 2, RouletteY), new Vector2(800, 100), "Best stars already paid", 52, Palette.Ink);
        nothing.OutlineColor = null;
        page.AddComponent(new RewardOffer
        {
            roulette = roulette.SceneObject,
            claim = claim.SceneObject,
            nothingToClaim = nothing.SceneObject,
            below = [next.Layout, shop.Layout],
            moveWithoutClaim = new Vector2(0, ClaimY - 1000),
        });
        panel.roulette = roulette;
        panel.onePressButtons = [next, claim];
        panel.confetti = ConfettiTemplate.Build(page.Transform);
        panel.win = page;
        return next;
    }

    /// <summary>Slowly turning rays behind the stars, under the ribbon.</summary>
    private static void BuildSunburst(Transform card)
    {
        var rays = EndPanelWidgets.Box("Sunburst", card, StarCentres[1], new Vector2(440));
        rays.AddComponent(new Image { Picture = SunburstArt.Picture(rays.Transform, Palette.Sun.WithAlpha(0.5f)) });
        rays.AddComponent(new RotateBackFX { speed = 30 });
    }

    /// <summary>Three star slots; the first is always lit, the other two light by the stars earned. Returns the lit stars' animations.</summary>
    private static AnimationController[] BuildStars(Transform card)
    {
        var row = EndPanelWidgets.Box("Stars", card, new Vector2(CardSize.X / 2, 200), new Vector2(CardSize.X, 260));
        var starPanel = row.AddComponent<StarPanel>();
        var anims = new AnimationController[StarCentres.Length];
        for (var i = 0; i < StarCentres.Length; i++)
        {
            var side = new Vector2(StarSides[i]);
            var slot = EndPanelWidgets.Picture("Star" + (i + 1), card, StarCentres[i], side, StarArt.Picture(UnlitStar));
            var lit = EndPanelWidgets.Picture("Lit", slot.Transform, side / 2, side, StarArt.Picture(Palette.Sun));
            anims[i] = AddPop(lit, side);
            if (i == 0)
            {
                continue;
            }

            lit.SetActive(false);
            var marker = slot.AddComponent(new ButtonStar { star = lit });
            if (i == 1)
            {
                starPanel.star2 = marker;
            }
            else
            {
                starPanel.star3 = marker;
            }
        }

        return anims;
    }

    /// <summary>A lit star stays out of sight until its turn in the blink run, then grows past its size and settles.</summary>
    private static AnimationController AddPop(SceneObject lit, Vector2 side)
    {
        var rect = lit.GetComponent<UiRect>()!;
        rect.Size = Vector2.Zero;
        var anim = lit.AddComponent<AnimationController>();
        anim.AddState(BlinkState, new AnimationClip
        {
            Duration = PopTime,
            OnSample = u => rect.Size = side * PopScale(u),
        });
        return anim;
    }

    /// <summary>0 at the start, about 1.2 at three quarters, 1 at the end.</summary>
    private static float PopScale(float u) => u * (1 + (0.9f * MathF.Sin(MathF.PI * u)));

    private static void BuildReward(Transform card, Transform counter)
    {
        EndPanelWidgets.Picture("RewardCoin", card, new Vector2(360, 410), new Vector2(100), CoinArt.Draw);
        var amount = EndPanelWidgets.Label("Reward", card, new Vector2(540, 410), new Vector2(260, 120), string.Empty, 92, Palette.Honey);
        amount.Align = TextAlign.Left;
        CanvasSpace.Pin(amount.SceneObject);
        amount.SceneObject.AddComponent(new EndLevelCoins { coinsAmount = amount, counter = counter, blastCoin = CoinTemplate.Coin });
    }
}
