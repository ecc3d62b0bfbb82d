using System.Globalization;
using Dalmer.Stuff;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.Rendering;
using InkShield.Platform.UI;
using InkShield.Profile;
using static System.FormattableString;

namespace InkShield.Menus;

/// <summary>
/// The button of one level: its number, a lock in place of the stars until the level is open, the best stars earned
/// on it, and a mark on the level that PLAY opens.
/// </summary>
public sealed class LevelButton : Component
{
    /// <summary>The level this button opens.</summary>
    public int level;

    public TextLabel text = null!;

    /// <summary>The button on this object, found before the first frame.</summary>
    public Button button = null!;

    /// <summary>The lock overlay.</summary>
    public SceneObject locked = null!;

    /// <summary>First, second and third star.</summary>
    public ButtonStar[] stars = [];

    /// <summary>Shown on the next level to play.</summary>
    public SceneObject nextMark = null!;

    /// <summary>The button's colour on the next level to play.</summary>
    public Color nextColor;

    /// <summary>True on the level that PLAY opens, when it is open.</summary>
    public bool IsNext => Player.levels.Contains(level) && level == Player.nextLevel;

    /// <summary>Shows the number, the lock and the stars as the profile has them now.</summary>
    public void SetUp()
    {
        text.Text = level.ToString(CultureInfo.InvariantCulture);
        var index = Player.levels.IndexOf(level);
        nextMark.SetActive(IsNext);
        if (IsNext)
        {
            button.Color = nextColor;
        }

        if (index < 0)
        {
            button.Interactable = false;
            locked.SetActive(true);
            ShowStarSlots(false);
            return;
        }

        Log.Info(Invariant($"Level {level} in saves"));
        locked.SetActive(false);
        ShowStarSlots(true);
        var best = Player.levelStars[index];
        for (var k = 1; k <= 3; k++)
        {
            stars[k - 1].SetStar(best >= k);
        }
    }

    private void ShowStarSlots(bool shown)
    {
        foreach (var star in stars)
        {
            star.SceneObject.SetActive(shown);
        }
    }

    /// <summary>Enters the level as a normal level, even right after an event was played.</summary>
    public void OpenLevel()
    {
        Log.Info(Invariant($"Open level {level}"));
        Player.nextLevel = level;
        Player.playEvent = false;
        Loader.Load(GameScenes.LevelName(level));
    }

    protected override void Start()
    {
        button = GetComponent<Button>()!;
        button.AddListener(OpenLevel);
        SetUp();
    }
}
