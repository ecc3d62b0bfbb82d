using InkShield.Content.Art;
using InkShield.Drawing;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;

namespace InkShield.Content.Templates;

/// <summary>A guide stroke under the player's ink: the hint to trace over. It draws only; it has no shape.</summary>
public static class HintLineTemplate
{
    public const float StrokeWidth = 0.26f;

    /// <summary>Under the drawn line, so the ink covers the guide it traces.</summary>
    public const int SortingOrder = LineTemplate.SortingOrder - 1;

    public static Template<HintLine> HintLine { get; } = new("HintLine", Build);

    private static HintLine Build(SceneObject root)
    {
        var hint = root.AddComponent<HintLine>();
        hint.lineRend = root.AddComponent(new PolylineRenderer
        {
            Width = StrokeWidth,
            // Opaque, a see-through stroke would blot at every joint; a mid lilac, which reads on pale day skies and on
            // night skies alike and never passes for ink.
            Color = Palette.Darker(Palette.Lilac, 0.12f),
            SortingOrder = SortingOrder,
        });
        return hint;
    }
}
