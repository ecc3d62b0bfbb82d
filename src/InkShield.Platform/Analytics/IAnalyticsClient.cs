namespace InkShield.Platform.Analytics;

/// <summary>The event kinds the game hands to its analytics service. Initialise may be called repeatedly.</summary>
public interface IAnalyticsClient
{
    void Initialize();

    void CustomEvent(string name);

    void CustomEvent(string name, float value, IReadOnlyDictionary<string, int> fields, bool merge);

    /// <summary>A progress event; <paramref name="score"/> is null when there is no score.</summary>
    void ProgressEvent(ProgressStatus status, string progression1, string progression2, int? score);

    void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId);

    void AdEvent(AdAction action, AdType type, string provider, string placement);

    void PurchaseEvent(string currency, int amount, string itemType, string itemId, string cartType);
}
