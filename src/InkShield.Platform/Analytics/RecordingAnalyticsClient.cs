namespace InkShield.Platform.Analytics;

/// <summary>Keeps every event in memory so tests can assert on exactly what was sent.</summary>
public sealed class RecordingAnalyticsClient : IAnalyticsClient
{
    private readonly List<AnalyticsEvent> events = [];

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public int Initializations { get; private set; }

    public void Initialize() => Initializations++;

    public void CustomEvent(string name) => events.Add(new("custom", [name]));

    public void CustomEvent(string name, float value, IReadOnlyDictionary<string, int> fields, bool merge) =>
        events.Add(new("customFields", [name, value, new Dictionary<string, int>(fields), merge]));

    public void ProgressEvent(ProgressStatus status, string progression1, string progression2, int? score) =>
        events.Add(new("progress", [status, progression1, progression2, score]));

    public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        events.Add(new("resource", [flow, currency, amount, itemType, itemId]));

    public void AdEvent(AdAction action, AdType type, string provider, string placement) =>
        events.Add(new("ad", [action, type, provider, placement]));

    public void PurchaseEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        events.Add(new("purchase", [currency, amount, itemType, itemId, cartType]));

    public void Clear() => events.Clear();
}
