using InkShield.Platform.Core;

namespace InkShield.Drawing;

/// <summary>A star marker: <see cref="star"/> is the lit star picture that is shown or hidden.</summary>
public sealed class ButtonStar : Component
{
    public SceneObject star = null!;

    public void SetStar(bool isOn) => star.SetActive(isOn);
}
