using System.Numerics;
using InkShield.Content.Art;
using InkShield.Drawing;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>The ink bar across the top of the level screen, with the second and third star markers on it.</summary>
public static class InkGaugeTemplate
{
    /// <summary>Centre of the bar on the reference canvas (pixels, y down), under the level header.</summary>
    public static readonly Vector2 Center = new(560, 250);

    public static readonly Vector2 Size = new(640, 44);

    private static readonly Vector2 MarkerSize = new(76, 76);

    private static readonly Vector2 BadgeSize = new(90, 90);

    /// <summary>Builds the gauge under a widget canvas.</summary>
    public static InkSlider Build(Transform canvas)
    {
        var root = new SceneObject("InkGauge", canvas);
        root.AddComponent<UiRect>().Place(Vector2.Zero, Size, Center);
        // The ink left, in the ink's own colour on a cream track ringed in ink: it reads on day and night skies alike.
        root.AddComponent(new Slider
        {
            Interactable = false,
            DimmedWhenLocked = false,
            ShowHandle = false,
            FillColor = Palette.Ink,
            TrackColor = Palette.Cream,
            RimColor = Palette.Ink,
        });
        var gauge = root.AddComponent<InkSlider>();
        gauge.star2 = AddMarker(root.Transform, "Star2Marker", InkSlider.SecondStarInk);
        gauge.star3 = AddMarker(root.Transform, "Star3Marker", InkSlider.ThirdStarInk);
        var badge = new SceneObject("InkDrop", root.Transform);
        badge.AddComponent<UiRect>().Place(new Vector2(0, 0.5f), BadgeSize, new Vector2(-BadgeSize.X * 0.6f, 0));
        badge.AddComponent(new Image { Picture = InkDropArt.Draw });
        return gauge;
    }

    private static ButtonStar AddMarker(Transform bar, string name, float ink)
    {
        var marker = new SceneObject(name, bar);
        marker.AddComponent<UiRect>().Place(new Vector2(ink, 0.5f), MarkerSize);
        var lit = new SceneObject("Star", marker.Transform);
        lit.AddComponent<UiRect>().Stretch();
        lit.AddComponent(new Image { Picture = StarArt.Picture(Palette.Sun) });
        var star = marker.AddComponent<ButtonStar>();
        star.star = lit;
        return star;
    }
}
