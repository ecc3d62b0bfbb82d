using InkShield.Platform.Core;

namespace InkShield.Frame;

/// <summary>The base of everything that stays still while the player draws and comes alive when play begins.</summary>
public abstract class WaitPlayObject : Component
{
    protected override void OnEnable() => GameStateManager.OnAfterStateChanged += CheckState;

    protected override void OnDisable() => GameStateManager.OnAfterStateChanged -= CheckState;

    private void CheckState(GameState state)
    {
        if (state == GameState.Play)
        {
            OnPlay();
        }
    }

    protected abstract void OnPlay();
}
