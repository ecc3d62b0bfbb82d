using System.Numerics;
using InkShield.Content.Art;
using InkShield.Drawing;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>The round hint button with its bulb and the label under it, at the right edge below the header.</summary>
public static class HintButtonTemplate
{
    /// <summary>Centre on the reference canvas (pixels, y down).</summary>
    public static readonly Vector2 Center = new(970, 400);

    public static readonly Vector2 Size = new(150, 150);

    private const string Caption = "Hint";

    public static HintButton Build(Transform canvas)
    {
        var root = new SceneObject("HintButton", canvas);
        root.AddComponent<UiRect>().Place(Vector2.Zero, Size, Center);
        root.AddComponent(new Button { Color = Palette.Lilac, CornerRadius = Size.X / 2 });
        var hint = root.AddComponent<HintButton>();
        root.AddComponent<HintCounter>();
        var bulb = new SceneObject("Bulb", root.Transform);
        bulb.AddComponent<UiRect>().Stretch(18);
        bulb.AddComponent(new Image { Picture = BulbArt.Draw });
        var label = new SceneObject("Count", root.Transform);
        label.AddComponent<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(Size.X, 50), new Vector2(0, 34));
        label.AddComponent(new TextLabel { Text = Caption, Size = 40, Color = Palette.Cream, OutlineColor = Palette.Outline });
        return hint;
    }
}
