using InkShield.Platform.Logging;

namespace InkShield.Frame;

/// <summary>
/// Holds the level's state and announces every change before and after it is stored.
/// Changes may nest: a handler (or the Start case itself) may request another state while one is announced.
/// </summary>
public sealed class GameStateManager : StaticInstance<GameStateManager>
{
    public static event Action<GameState>? OnBeforeStateChanged;

    public static event Action<GameState>? OnAfterStateChanged;

    public static GameState State { get; private set; } = GameState.Wait;

    protected override void Start() => ChangeState(GameState.Start);

    public void ChangeState(GameState newState)
    {
        OnBeforeStateChanged?.Invoke(newState);
        Log.Info($"Game state: {newState}");
        State = newState;
        switch (newState)
        {
            case GameState.Start:
                HandleStarting();
                OnAfterStateChanged?.Invoke(newState);
                break;
            case GameState.Wait:
            case GameState.Draw:
            case GameState.Play:
            case GameState.Pause:
            case GameState.Restart:
            case GameState.Fail:
            case GameState.Win:
            case GameState.AddStar:
                OnAfterStateChanged?.Invoke(newState);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(newState), newState, "Not a game state.");
        }
    }

    private void HandleStarting() => ChangeState(GameState.Draw);
}
