/*
 * Wraps a recording client to show which log line came just before each analytics event. Every
 * event method calls Note, which stores the newest line of the log, and then passes its arguments
 * on unchanged. LinesBefore therefore has one entry per event, in the order the events arrived.
 */
using InkShield.Platform.Analytics;
using InkShield.Platform.Logging;

namespace InkShield.Tests.Telemetry;

/// <summary>Passes events on to a recording client and notes, for each, the last log line written before it.</summary>
public sealed class LastLogLineClient(RecordingAnalyticsClient inner, CaptureLogSink log) : IAnalyticsClient
{
    /// <summary>
    /// An entry is null when nothing had been logged before that event.
    /// </summary>
    private readonly List<string?> linesBefore = [];

    public IReadOnlyList<string?> LinesBefore => linesBefore;

    /// <summary>
    /// Not noted, because it is no event and an extra entry would shift LinesBefore against the
    /// recorded events.
    /// </summary>
    public void Initialize() => inner.Initialize();

    public void CustomEvent(string name)
    {
        // Noted before passing on, so nothing logged further down can be taken for the earlier
        // line.
        Note();
        inner.CustomEvent(name);
    }

    public void CustomEvent(string name, float value, IReadOnlyDictionary<string, int> fields, bool merge)
    {
        Note();
        inner.CustomEvent(name, value, fields, merge);
    }

    public void ProgressEvent(ProgressStatus status, string progression1, string progression2, int? score)
    {
        Note();
        inner.ProgressEvent(status, progression1, progression2, score);
    }

    public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId)
    {
        Note();
        inner.ResourceEvent(flow, currency, amount, itemType, itemId);
    }

    public void AdEvent(AdAction action, AdType type, string provider, string placement)
    {
        Note();
        inner.AdEvent(action, type, provider, placement);
    }

    public void PurchaseEvent(string currency, int amount, string itemType, string itemId, string cartType)
    {
        Note();
        inner.PurchaseEvent(currency, amount, itemType, itemId, cartType);
    }

    private void Note() => linesBefore.Add(log.Lines.LastOrDefault());
}
