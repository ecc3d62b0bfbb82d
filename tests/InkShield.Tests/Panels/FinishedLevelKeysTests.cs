/*
 * Checks what the Escape and R keys do once a level has ended. Each test opens a level, forces an
 * outcome, waits for the win or lose page and only then presses the key, since it is the finished
 * state that changes the key's effect.
 */
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Input;

namespace InkShield.Tests.Panels;

public sealed class FinishedLevelKeysTests : IDisposable
{
    private readonly PanelLevel level = new();

    public FinishedLevelKeysTests() => level.Open();

    public void Dispose() => level.Dispose();

    private PauseMenu Menu => level.Single<PauseMenu>();

    /// <summary>
    /// The press goes through Call so that handlers run as they would inside the frame loop.
    /// </summary>
    private void Press(Key key) => level.Call(() => KeyFeed.Of(level.Host.Engine).Press(key));

    [Fact]
    public void EscapeOverTheWinPanelOpensNoPauseAndClosesTheShopWhenItIsOpen()
    {
        level.Win(0.9f);
        level.TimeUntil(() => level.Panel.win.ActiveSelf);

        Press(Key.Escape);
        Assert.False(Menu.IsPaused);

        level.Call(level.Panel.OpenShop);
        // The same key now has something to close: the shop goes, while the win page beneath it
        // stays.
        Press(Key.Escape);
        Assert.False(level.Panel.ShopOpen);
        Assert.False(Menu.IsPaused);
        Assert.True(level.Panel.win.ActiveSelf);
    }

    [Fact]
    public void EscapeOverTheLosePanelOpensNoPause()
    {
        level.Fail();
        level.TimeUntil(() => level.Panel.lose.ActiveSelf);

        Press(Key.Escape);

        Assert.False(Menu.IsPaused);
        Assert.Equal(1, level.Host.Engine.Clock.TimeScale);
    }

    [Theory]
    [InlineData(GameState.Win, false)]
    [InlineData(GameState.Fail, true)]
    public void RestartsFromTheKeyAFailedLevelButNeverReplaysAWonOne(GameState outcome, bool restarts)
    {
        if (outcome == GameState.Win)
        {
            level.Win(0.9f);
        }
        else
        {
            level.Fail();
        }

        level.TimeUntil(() => level.Panel.win.ActiveSelf || level.Panel.lose.ActiveSelf);

        Press(Key.R);
        level.Host.RunFrames(3);

        // The restart is recognised by its analytics line, which must be absent after a win.
        Assert.Equal(restarts, level.Host.Log.Lines.Contains("restartLevel [analytics]"));
    }
}
