/*
 * Checks how state changes are announced: a GameStateManager runs on a headless host, and the
 * tests compare the recorded before and after events with the state read at that moment. Both
 * handlers append to one list, so the list's order is the order of delivery. The state and the two
 * events are static while the manager is a component, so the constructor subscribes by type name
 * and Dispose has to unsubscribe again.
 */
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;

namespace InkShield.Tests.Frame;

public sealed class GameStateManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> events = [];
    private readonly GameStateManager manager;

    public GameStateManagerTests()
    {
        manager = new SceneObject("GameState").AddComponent<GameStateManager>();
        GameStateManager.OnBeforeStateChanged += Before;
        GameStateManager.OnAfterStateChanged += After;
    }

    public void Dispose()
    {
        GameStateManager.OnBeforeStateChanged -= Before;
        GameStateManager.OnAfterStateChanged -= After;
        host.Dispose();
    }

    private void Before(GameState s) => events.Add($"before {s} (state {GameStateManager.State})");

    private void After(GameState s) => events.Add($"after {s} (state {GameStateManager.State})");

    [Fact]
    public void StartBecomesDrawInSixSteps()
    {
        host.RunFrame();

        Assert.Equal(GameState.Draw, GameStateManager.State);
        // The first before-event still reads whatever state the previous level left behind.
        Assert.StartsWith("before Start", events[0]);
        // The change to Draw runs wholly inside the change to Start, so the after-event for Start
        // comes last and already reads Draw.
        Assert.Equal(["before Draw (state Start)", "after Draw (state Draw)", "after Start (state Draw)"], events.Skip(1));
        Assert.Equal(["Game state: Start", "Game state: Draw"], host.Log.Lines.Where(l => l.StartsWith("Game state")));
    }

    [Fact]
    public void RepeatedRequestsAreDeliveredEachTime()
    {
        manager.ChangeState(GameState.Play);
        manager.ChangeState(GameState.Play);
        // Asking for the state already held is not filtered out: the handlers hear Play twice.
        Assert.Equal(2, events.Count(e => e.StartsWith("after Play")));
    }

    [Fact]
    public void AValueOutsideTheEnumerationIsLoggedStoredAndRefused()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => manager.ChangeState((GameState)9));

        Assert.Equal("newState", error.ParamName);
        Assert.Equal((GameState)9, GameStateManager.State);
        Assert.Contains("Game state: 9", host.Log.Lines);
        // The before-event has gone out by the time the value is refused; the after-event never
        // follows.
        Assert.Single(events);
        Assert.StartsWith("before 9", events[0]);
    }

    [Fact]
    public void NestedRequestFromAHandlerCompletesBeforeTheOuterGoesOn()
    {
        void RequestWin(GameState s)
        {
            if (s == GameState.Play)
            {
                manager.ChangeState(GameState.Win);
            }
        }

        // Handlers are called in the order they subscribed, so After is moved behind RequestWin.
        // Left in front, it would record Play before the nested Win began.
        GameStateManager.OnAfterStateChanged -= After;
        GameStateManager.OnAfterStateChanged += RequestWin;
        GameStateManager.OnAfterStateChanged += After;
        try
        {
            manager.ChangeState(GameState.Play);
        }
        finally
        {
            GameStateManager.OnAfterStateChanged -= RequestWin;
        }

        Assert.StartsWith("before Play", events[0]);
        Assert.Equal(["before Win (state Play)", "after Win (state Win)", "after Play (state Win)"], events.Skip(1));
        Assert.Equal(GameState.Win, GameStateManager.State);
    }
}
