/*
 * Lays out the countdown as a label with a bar hung under it, and gives the LevelTimer on the root
 * the two pieces it works through, the text and the filler. Text and filler start without a value
 * of their own here.
 */
using System.Numerics;
using InkShield.Content.Art;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>The survival countdown at the top centre: the seconds left over a bar that drains each second.</summary>
public static class CountdownLabelTemplate
{
    /// <summary>Centre on the reference canvas (pixels, y down), under the ink gauge.</summary>
    public static readonly Vector2 Center = new(540, 400);

    private static readonly Vector2 LabelSize = new(220, 130);

    private static readonly Vector2 BarSize = new(200, 22);

    public static LevelTimer Build(Transform canvas)
    {
        var root = new SceneObject("Countdown", canvas);
        root.AddComponent<UiRect>().Place(Vector2.Zero, LabelSize, Center);
        var timer = root.AddComponent<LevelTimer>();
        var seconds = new SceneObject("Seconds", root.Transform);
        seconds.AddComponent<UiRect>().Stretch();
        timer.timerText = seconds.AddComponent(new TextLabel { Size = 110, Color = Palette.Cream, OutlineColor = Palette.Outline, OutlineWidth = 6 });
        var track = new SceneObject("FillTrack", root.Transform);
        // Anchored to the bottom middle of the root, y down: the label's rect ends at 400 + 65 =
        // 465, so the bar's centre lies at 487, just clear of it.
        track.AddComponent<UiRect>().Place(new Vector2(0.5f, 1), BarSize, new Vector2(0, BarSize.Y));
        track.AddComponent(new Image { Color = Palette.Shadow, CornerRadius = BarSize.Y / 2 });
        var fill = new SceneObject("Fill", track.Transform);
        // Inset by 3, so a rim of the track stays visible around the fill.
        fill.AddComponent<UiRect>().Stretch(3);
        timer.filler = fill.AddComponent(new Image { Color = Palette.Honey, CornerRadius = BarSize.Y / 2 });
        return timer;
    }
}
