using InkShield.Platform.Core;

namespace InkShield.Frame;

/// <summary>The game-time delay every timed sequence awaits. It checks game time once per frame.</summary>
public static class Timer
{
    /// <summary>Completes in the first frame whose game time reaches now + <paramref name="waitTime"/>; at once for zero or less.</summary>
    public static async Task Wait(float waitTime)
    {
        var engine = Engine.Current;
        var endTime = engine.Clock.Time + waitTime;
        if (engine.Clock.Time < endTime)
        {
            await engine.Routines.GameTimeReached(endTime);
        }
    }
}
