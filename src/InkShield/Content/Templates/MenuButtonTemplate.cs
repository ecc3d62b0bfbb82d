using System.Numerics;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>The menu's round-cornered square buttons: an icon in the middle and, when given, a caption underneath.</summary>
public static class MenuButtonTemplate
{
    public const float Side = 210;

    public static Button Build(Transform parent, string name, Vector2 centre, Color color, Action<ICanvas, RectangleF> icon, string caption, Action onClick)
    {
        var button = EndPanelWidgets.Button(name, parent, centre, new Vector2(Side), color, icon, string.Empty, onClick);
        if (caption.Length > 0)
        {
            EndPanelWidgets.Label("Caption", button.Transform, new Vector2(Side / 2, Side + 40), new Vector2(Side + 60, 70), caption, 46);
        }

        return button;
    }
}
