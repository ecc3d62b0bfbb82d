using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Drawing;

/// <summary>The label beside the hint button.</summary>
public sealed class HintCounter : Component
{
    private TextLabel count = null!;

    protected override void Start() => count = GetComponentInChildren<TextLabel>()!;

    /// <summary>Hints are unlimited, so there is no count to show: the label keeps the text its layout gives.</summary>
    public void Refresh()
    {
    }
}
