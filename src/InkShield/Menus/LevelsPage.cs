using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using static System.FormattableString;

namespace InkShield.Menus;

/// <summary>One page of level buttons; it shows as many of its buttons as its range of levels holds.</summary>
public sealed class LevelsPage : Component
{
    public int firstLevel;

    public int lastLevel;

    /// <summary>firstLevel … lastLevel, built before the first frame.</summary>
    public List<int> levels = [];

    /// <summary>The page's active level buttons, in hierarchy order.</summary>
    public LevelButton[] buttons = [];

    public void SetUpIndexes()
    {
        levels = [];
        for (var level = firstLevel; level <= lastLevel; level++)
        {
            levels.Add(level);
        }
    }

    protected override void Start()
    {
        SetUpIndexes();
        buttons = [.. SceneObject.GetComponentsInChildren<LevelButton>()];
        GlobalHelpers.DeactiveChildren(Transform);
        var shown = Math.Min(levels.Count, buttons.Length);
        if (shown < levels.Count)
        {
            Log.Warning(Invariant($"Page of levels {firstLevel}-{lastLevel} has only {buttons.Length} level buttons"));
        }

        for (var i = 0; i < shown; i++)
        {
            buttons[i].SceneObject.SetActive(true);
        }
    }
}
