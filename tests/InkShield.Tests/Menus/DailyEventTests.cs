/*
 * Checks which event level a press on the event button opens and when that button is hidden.
 * MenuTestHost takes Build as a callback and runs it on Start, so a test stores its preferences
 * first, then starts the scene, and only then uses the events and button fields that Build fills.
 */
using InkShield.Menus;
using InkShield.Platform.Core;
using InkShield.Profile;

namespace InkShield.Tests.Menus;

public sealed class DailyEventTests : IDisposable
{
    private readonly MenuTestHost game;
    private DailyEventManager events = null!;
    private SceneObject button = null!;

    public DailyEventTests()
    {
        game = new MenuTestHost(Build);
        MenuTestHost.SetProfile();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Stored 1 to 6 lead to the next number and 7 wraps to 1. A missing value or one outside the
    /// ring, such as 12 or -3, also starts at 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 2)]
    [InlineData(6, 7)]
    [InlineData(7, 1)]
    [InlineData(12, 1)]
    [InlineData(-3, 1)]
    public void EachPressStartsTheNextEventLevelInARing(int? stored, int next)
    {
        // With null the key stays unset, as in a fresh profile.
        if (stored is { } last)
        {
            game.Host.Prefs.SetInt(PreferenceKeys.Event, last);
        }

        game.Start();
        // Counted after the start, so that the one extra save below can come only from the press.
        var saves = game.Host.Prefs.SaveCount;

        events.StartEvent();
        game.Host.RunFrame();

        Assert.Equal($"Event_{next}", game.ActiveScene);
        Assert.Equal(next, game.Host.Prefs.GetInt(PreferenceKeys.Event));
        Assert.Equal(saves + 1, game.Host.Prefs.SaveCount);
        Assert.Contains($"Start event {next}", game.Host.Log.Lines);
    }

    [Fact]
    public void APressRaisesTheEventRequestForTheEventScene()
    {
        game.Start();

        events.StartEvent();
        game.Host.RunFrame();

        Assert.True(Player.playEvent);
    }

    /// <summary>
    /// Only a stored 1 hides the button. A missing key, 0 and even 2 count as not played.
    /// </summary>
    [Theory]
    [InlineData(null, true, "Event played: False")]
    [InlineData(0, true, "Event played: False")]
    [InlineData(1, false, "Event played: True")]
    [InlineData(2, true, "Event played: False")]
    public void TheEventButtonHidesOnlyOnceTheEventIsMarkedPlayed(int? getEvent, bool shown, string logLine)
    {
        if (getEvent is { } value)
        {
            game.Host.Prefs.SetInt(PreferenceKeys.GetEvent, value);
        }

        game.Start();

        Assert.Equal(shown, button.ActiveSelf);
        Assert.Contains(logLine, game.Host.Log.Lines);
    }

    private void Build()
    {
        button = new SceneObject("EventButton");
        events = new SceneObject("Events").AddComponent(new DailyEventManager { eventButton = button });
    }
}
