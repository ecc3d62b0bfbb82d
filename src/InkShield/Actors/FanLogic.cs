using InkShield.Frame;
using InkShield.Platform.Animation;
using InkShield.Platform.Core;

namespace InkShield.Actors;

/// <summary>A fan: still, without air stream or wind while the player draws; it runs from play to the end of the level.</summary>
public sealed class FanLogic : WaitPlayObject
{
    public AnimationController? anim;
    public SceneObject? particles;
    public SceneObject? windArea;

    protected override void Start() => ToggleFan(false);

    protected override void OnPlay() => ToggleFan(true);

    private void ToggleFan(bool isOn)
    {
        anim!.Enabled = isOn;
        particles!.SetActive(isOn);
        windArea!.SetActive(isOn);
    }
}
