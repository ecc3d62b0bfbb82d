namespace InkShield.Platform.Tests.Analytics;

/// <summary>A clock that stands still until moved, so written time stamps are known.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
