using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Content.Templates;

/// <summary>Confetti over the whole screen; presses pass through it.</summary>
public static class ConfettiTemplate
{
    public static SceneObject Build(Transform parent)
    {
        var confetti = new SceneObject("Confetti", parent);
        confetti.AddComponent<UiRect>().Stretch();
        confetti.AddComponent<ConfettiRain>();
        return confetti;
    }
}
