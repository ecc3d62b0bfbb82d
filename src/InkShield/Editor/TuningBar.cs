using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Editor;

/// <summary>The selected element's values, each with a − and a + button; the slots its kind has no use for hide.</summary>
public sealed class TuningBar : Component
{
    public EditorControls controls = null!;

    /// <summary>Reference pixels between the middles of two slots.</summary>
    public const float SlotSpacing = 345;

    public SceneObject[] slots = [];

    public TextLabel[] captions = [];

    public TextLabel[] values = [];

    private IReadOnlyList<TuningKnob> knobs = [];

    public bool HasKnobs => knobs.Count > 0;

    public void Show(EditorElement? selected)
    {
        knobs = selected is null ? [] : ElementTuning.For(selected.Kind);
        for (var i = 0; i < slots.Length; i++)
        {
            var shown = i < knobs.Count;
            slots[i].SetActive(shown);
            if (shown)
            {
                // The slots in use stand in the middle of the bar.
                var rect = slots[i].GetComponent<UiRect>()!;
                rect.Position = rect.Position with { X = 540 + ((i - ((knobs.Count - 1) / 2f)) * SlotSpacing) };
                captions[i].Text = knobs[i].Caption;
                values[i].Text = knobs[i].Shown(selected!);
            }
        }
    }

    /// <summary>The − (−1) or + (+1) button of slot <paramref name="slot"/> was pressed.</summary>
    public void Step(int slot, int direction)
    {
        if (slot < knobs.Count)
        {
            controls.Tune(knobs[slot], direction);
        }
    }
}
