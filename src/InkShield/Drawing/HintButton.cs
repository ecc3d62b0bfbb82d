using InkShield.Frame;
using InkShield.Platform.UI;

namespace InkShield.Drawing;

/// <summary>The hint button: shows a hint per press while the player draws, and locks once play begins.</summary>
public sealed class HintButton : WaitPlayObject
{
    protected override void Start() => GetComponent<Button>()!.OnClick += ShowHint;

    public void ShowHint() => HintManager.Instance!.SetHintLine();

    protected override void OnPlay() => GetComponent<Button>()!.Interactable = false;
}
