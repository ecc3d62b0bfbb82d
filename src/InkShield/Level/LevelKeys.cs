using InkShield.Frame;
using InkShield.Platform.Hosting;
using InkShield.Platform.Input;
using InkShield.Platform.UI;

namespace InkShield.Level;

/// <summary>
/// Desktop shortcuts inside a level: Esc opens or closes the pause page, R restarts, Enter takes the next level
/// from the win panel while its button still takes presses. Once the level is won or lost there is nothing to
/// pause: Esc only closes the panel's shop, and R no longer replays a won level. Once the player has chosen how to
/// leave a won level (its buttons are locked), the keys wait for the next level.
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

        var state = GameStateManager.State;
        var finished = state is GameState.Win or GameState.Fail;
        switch (key)
        {
            case Key.Escape when finished:
                if (endPanel.ShopOpen)
                {
                    endPanel.CloseShop();
                }

                break;
            case Key.Escape when pauseMenu.IsPaused:
                pauseMenu.UnPauseGame();
                break;
            case Key.Escape:
                pauseMenu.PauseGame();
                break;
            case Key.R when state != GameState.Win:
                pauseMenu.RestartGame();
                break;
            case Key.Enter when nextButton.IsActiveAndEnabled:
                endPanel.NextLevel();
                break;
        }
    }
}
