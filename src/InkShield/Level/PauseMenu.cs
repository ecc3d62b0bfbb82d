using InkShield.Frame;
using InkShield.Platform.Core;

namespace InkShield.Level;

/// <summary>
/// Freezes the level through the game time scale (physics, waits and the countdown all hold) and offers
/// resume, restart and the main menu. Its children are the page and its buttons.
/// </summary>
public sealed class PauseMenu : Component
{
    /// <summary>True while the page is shown and game time stands still.</summary>
    public bool IsPaused => SceneObject.Engine.Clock.TimeScale == 0;

    /// <summary>Every level starts running with the page hidden, also after a restart from the paused state.</summary>
    protected override void Start() => UnPauseGame();

    public void PauseGame()
    {
        SceneObject.Engine.Clock.TimeScale = 0;
        GlobalHelpers.ChangeActiveChildren(Transform, true);
    }

    public void UnPauseGame()
    {
        SceneObject.Engine.Clock.TimeScale = 1;
        GlobalHelpers.ChangeActiveChildren(Transform, false);
    }

    public void RestartGame() => LevelManager.Restart();

    public void GoToMenu() => LevelManager.GoToMenu();
}
