using System.Globalization;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.UI;

namespace InkShield.Editor;

/// <summary>
/// The ink budget's slider. Once a stroke has won, a mark at each budget where that stroke earns one, two and three
/// stars (the stars count the share of ink left: more than a quarter two, more than half three). A drag sets the
/// budget when it is let go, one change in the history.
/// </summary>
public sealed class InkBar : Component, IUpdate
{
    public const float MinInk = 1;
    public const float MaxInk = 30;
    public EditorControls controls = null!;

    public Slider slider = null!;

    public TextLabel label = null!;

    /// <summary>The one-, two- and three-star marks.</summary>
    public UiRect[] marks = [];

    private bool dragging;

    /// <summary>The budgets at which a stroke using <paramref name="used"/> ink earns one, two and three stars.</summary>
    public static float[] StarBudgets(float used) =>
        [used, used / (1 - LevelManager.TwoStarInk), used / (1 - LevelManager.ThreeStarInk)];

    public void Show(float ink, float? winningInk)
    {
        if (!dragging)
        {
            slider.Value = ink;
        }

        Label(dragging ? slider.Value : ink);
        for (var i = 0; i < marks.Length; i++)
        {
            var budget = winningInk is { } used and > 0 ? StarBudgets(used)[i] : -1;
            var shown = budget is >= MinInk and <= MaxInk;
            marks[i].SceneObject.SetActive(shown);
            if (shown)
            {
                var along = (budget - MinInk) / (MaxInk - MinInk);
                marks[i].AnchorMin = marks[i].AnchorMin with { X = along };
                marks[i].AnchorMax = marks[i].AnchorMax with { X = along };
            }
        }
    }

    public void Update()
    {
        if (slider.IsPressed)
        {
            dragging = true;
            Label(slider.Value);
        }
        else if (dragging)
        {
            dragging = false;
            controls.SetInk(MathF.Round(slider.Value, 1));
        }
    }

    private void Label(float ink) => label.Text = "INK " + ink.ToString("0.0", CultureInfo.InvariantCulture);
}
