namespace InkShield.Platform.Timing;

/// <summary>What a stepped routine yields: a wait of game time. Yielding null waits one frame.</summary>
public sealed class RoutineWait(float seconds)
{
    public float Seconds { get; } = seconds;

    public static RoutineWait ForSeconds(float seconds) => new(seconds);
}
