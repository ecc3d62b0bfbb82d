/*
 * Builds the header pill with an empty label filling it. LevelNumber is added to the label's
 * object, not to the pill, and is returned.
 */
using System.Numerics;
using InkShield.Content.Art;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>The "LEVEL n" pill at the top centre of a level.</summary>
public static class LevelHeaderTemplate
{
    public static readonly Vector2 Centre = new(540, 105);

    /// <summary>
    /// Spans x from 330 to 750 around the centre, which leaves the pause button's corner free.
    /// </summary>
    private static readonly Vector2 Size = new(420, 112);

    public static LevelNumber Build(Transform canvas)
    {
        var pill = EndPanelWidgets.Picture("LevelHeader", canvas, Centre, Size, PanelArt.Pill(Palette.Cream));
        var label = EndPanelWidgets.Label("LevelNumber", pill.Transform, Size / 2, Size, string.Empty, 64, Palette.Ink);
        label.OutlineColor = null;
        return label.SceneObject.AddComponent<LevelNumber>();
    }
}
