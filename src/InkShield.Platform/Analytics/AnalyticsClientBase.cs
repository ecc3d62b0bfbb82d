/*
 * Packs the arguments of each event call into a kind string and a positional value list, then
 * passes them straight to the subclass's Send. Readers tell values apart only by position, so
 * reordering a list changes the event's meaning. Initialize sends nothing and only counts its
 * calls.
 */
namespace InkShield.Platform.Analytics;

/// <summary>Turns each event kind into one <see cref="AnalyticsEvent"/>, so every client sees the same kinds and values.</summary>
public abstract class AnalyticsClientBase : IAnalyticsClient
{
    public int Initializations { get; private set; }

    public void Initialize() => Initializations++;

    public void CustomEvent(string name) => Send(new("custom", [name]));

    /// <summary>
    /// The fields are copied because a client may keep the event for later, when the caller could
    /// have changed its dictionary.
    /// </summary>
    public void CustomEvent(string name, float value, IReadOnlyDictionary<string, int> fields, bool merge) =>
        Send(new("customFields", [name, value, new Dictionary<string, int>(fields), merge]));

    public void ProgressEvent(ProgressStatus status, string progression1, string progression2, int? score) =>
        Send(new("progress", [status, progression1, progression2, score]));

    public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        Send(new("resource", [flow, currency, amount, itemType, itemId]));

    public void AdEvent(AdAction action, AdType type, string provider, string placement) =>
        Send(new("ad", [action, type, provider, placement]));

    public void PurchaseEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        Send(new("purchase", [currency, amount, itemType, itemId, cartType]));

    protected abstract void Send(AnalyticsEvent analyticsEvent);
}
