using Dalmer.Stuff;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Logging;
using InkShield.Profile;
using InkShield.Telemetry;

namespace InkShield.Menus;

/// <summary>The main menu's panel switching and its play button.</summary>
public sealed class MenuUI : Component
{
    /// <summary>The sound settings panel.</summary>
    public SceneObject settings = null!;

    /// <summary>The level select panel.</summary>
    public SceneObject levels = null!;

    /// <summary>The skin shop panel.</summary>
    public SceneObject shop = null!;

    /// <summary>The list of the player's own packs.</summary>
    public SceneObject myLevels = null!;

    /// <summary>Enters the current level as a normal level, even right after an event was played.</summary>
    public void StartGame()
    {
        Player.playEvent = false;
        Loader.Load(GameScenes.LevelName(Player.nextLevel));
    }

    /// <summary>Closes every panel; the menu itself stays.</summary>
    public void OpenMenu()
    {
        settings.SetActive(false);
        levels.SetActive(false);
        shop.SetActive(false);
        myLevels.SetActive(false);
    }

    /// <summary>Closes the desktop window, which saves the profile on the way out.</summary>
    public void Quit()
    {
        Log.Info("Quit from the menu");
        SceneObject.Engine.Service<AppExit>().Request();
    }

    public void ShowSettings() => settings.SetActive(true);

    public void ShowLevels() => levels.SetActive(true);

    public void ShowMyLevels() => myLevels.SetActive(true);

    public void ShowShop()
    {
        Analytics.Custom("clickShop");
        shop.SetActive(true);
    }

    protected override void Start()
    {
        // A level left from its pause menu may have stopped game time.
        SceneObject.Engine.Clock.TimeScale = 1;
        OpenMenu();
    }
}
