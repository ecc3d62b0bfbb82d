using Dalmer.Stuff;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Profile;
using static System.FormattableString;

namespace InkShield.Menus;

/// <summary>The event button's logic: each press plays the next of the seven event levels, in a ring.</summary>
public sealed class DailyEventManager : Component
{
    private const int EventLevels = 7;

    public SceneObject eventButton = null!;

    /// <summary>The event level last started; read from the store before the first frame.</summary>
    public int eventLevel = 1;

    public void StartEvent()
    {
        Player.playEvent = true;
        eventLevel++;

        // Past the seventh the ring starts again; so does a number a damaged save left below the first.
        if (eventLevel is > EventLevels or < 1)
        {
            eventLevel = 1;
        }

        Log.Info(Invariant($"Start event {eventLevel}"));
        Player.Set(PreferenceKeys.Event, eventLevel);
        Player.Sync();
        Loader.Load(GameScenes.EventName(eventLevel));
    }

    protected override void Start()
    {
        eventLevel = Player.GetInt(PreferenceKeys.Event);
        var played = Player.GetInt(PreferenceKeys.GetEvent) == 1;
        Log.Info(Invariant($"Event played: {played}"));
        if (played)
        {
            eventButton.SetActive(false);
        }
    }
}
