using InkShield.Platform.Core;
using InkShield.Platform.Logging;

namespace InkShield.Frame;

/// <summary>
/// Holds the level's state (one per engine) and announces every change before and after it is stored.
/// Changes may nest: a handler (or the Start case itself) may request another state while one is announced.
/// </summary>
public sealed class GameStateManager : StaticInstance<GameStateManager>
{
    public static event Action<GameState>? OnBeforeStateChanged { add => Fields.OnBeforeStateChanged += value; remove => Fields.OnBeforeStateChanged -= value; }

    public static event Action<GameState>? OnAfterStateChanged { add => Fields.OnAfterStateChanged += value; remove => Fields.OnAfterStateChanged -= value; }

    public static GameState State { get => Fields.State; private set => Fields.State = value; }

    /// <summary>The state machine of the engine running on this thread.</summary>
    private static EngineFields Fields => Engine.Current.State<EngineFields>();

    protected override void Start() => ChangeState(GameState.Start);

    public void ChangeState(GameState newState)
    {
        Fields.OnBeforeStateChanged?.Invoke(newState);
        Log.Info($"Game state: {newState}");
        State = newState;
        switch (newState)
        {
            case GameState.Start:
                HandleStarting();
                Fields.OnAfterStateChanged?.Invoke(newState);
                break;
            case GameState.Wait:
            case GameState.Draw:
            case GameState.Play:
            case GameState.Pause:
            case GameState.Restart:
            case GameState.Fail:
            case GameState.Win:
            case GameState.AddStar:
                Fields.OnAfterStateChanged?.Invoke(newState);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(newState), newState, "Not a game state.");
        }
    }

    private void HandleStarting() => ChangeState(GameState.Draw);

    /// <summary>The state and its listeners, kept by each engine.</summary>
    private sealed class EngineFields
    {
        public GameState State = GameState.Wait;
        public Action<GameState>? OnBeforeStateChanged;
        public Action<GameState>? OnAfterStateChanged;
    }
}
