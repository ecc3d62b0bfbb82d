using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>
/// Desktop shortcuts inside a level: Esc opens or closes the pause page, R restarts, Enter takes the next level
/// from the win panel while its button still takes presses. Once the player has chosen how to leave a won level
/// (its buttons are locked), the keys wait for the next level.
/// </summary>
public sealed class LevelKeys : KeyListener
{
    public PauseMenu pauseMenu = null!;

    public EndGamePanel endPanel = null!;

    /// <summary>The win panel's next-level button; once it is locked, Enter does nothing.</summary>
    public Button nextButton = null!;

    protected override void OnKey(Key key)
    {
        if (!nextButton.Interactable)
        {
            return;
        }

        switch (key)
        {
            case Key.Escape when pauseMenu.IsPaused:
                pauseMenu.UnPauseGame();
                break;
            case Key.Escape:
                pauseMenu.PauseGame();
                break;
            case Key.R:
                pauseMenu.RestartGame();
                break;
            case Key.Enter when nextButton.IsActiveAndEnabled:
                endPanel.NextLevel();
                break;
        }
    }
}
