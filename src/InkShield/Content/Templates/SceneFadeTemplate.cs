using InkShield.Content.Art;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>The veil a scene fades in from, above every other canvas of the scene.</summary>
public static class SceneFadeTemplate
{
    public const int SortOrder = 100;

    public static SceneFadeIn Build()
    {
        var page = EndPanelWidgets.Page("SceneFade", SortOrder);
        var veil = page.AddComponent(new Image { BlocksPointer = false });
        return page.AddComponent(new SceneFadeIn { veil = veil, color = Palette.Letterbox });
    }
}
