using System.Globalization;
using Dalmer.Stuff;
using InkShield.Drawing;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.UI;
using InkShield.Profile;
using InkShield.Scenes;
using static System.FormattableString;

namespace InkShield.Menus;

/// <summary>The button of one level: its number, a lock until the level is open, and the best stars earned on it.</summary>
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

    /// <summary>Shows the number, the lock and the stars as the profile has them now.</summary>
    public void SetUp()
    {
        text.Text = level.ToString(CultureInfo.InvariantCulture);
        var index = Player.levels.IndexOf(level);
        if (index < 0)
        {
            button.Interactable = false;
            locked.SetActive(true);
            return;
        }

        Log.Info(Invariant($"Level {level} in saves"));
        locked.SetActive(false);
        var best = Player.levelStars[index];
        for (var k = 1; k <= 3; k++)
        {
            stars[k - 1].SetStar(best >= k);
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
