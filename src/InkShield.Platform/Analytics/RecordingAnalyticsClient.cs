namespace InkShield.Platform.Analytics;

/// <summary>Keeps every event in memory so tests can assert on exactly what was sent.</summary>
public sealed class RecordingAnalyticsClient : AnalyticsClientBase
{
    private readonly List<AnalyticsEvent> events = [];

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void Clear() => events.Clear();

    protected override void Send(AnalyticsEvent analyticsEvent) => events.Add(analyticsEvent);
}
