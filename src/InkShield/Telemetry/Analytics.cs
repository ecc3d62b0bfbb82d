/*
 * Translates game happenings into calls on the engine's analytics client. The level and
 * custom-progress helpers funnel through LevelProgress and CustomProgress into SendProgress, and
 * custom events with fields go through SendFields. Custom, progress and resource events are logged
 * before they are sent, so the log line exists even if the client throws; ad and purchase events
 * are sent without one. The class keeps no state of its own.
 */
using System.Globalization;
using InkShield.Platform.Analytics;
using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using static System.FormattableString;

namespace InkShield.Telemetry;

/// <summary>
/// The one door to the analytics service: turns game values into the service's event kinds and
/// writes the matching " [analytics]" log line before handing each event over.
/// </summary>
public static class Analytics
{
    private const string Suffix = " [analytics]";

    /// <summary>Every amount is booked in coins; the item type says what was gained or spent.</summary>
    private const string Currency = "coins";

    /// <summary>A score of -1 means the progress event carries no score.</summary>
    private const int NoScore = -1;

    /// <summary>
    /// Looked up afresh at each use and not cached, so events go to the client of whichever engine
    /// is current at that moment.
    /// </summary>
    private static IAnalyticsClient Client => Engine.Current.Service<IAnalyticsClient>();

    public static void Custom(string eventName)
    {
        Log.Info(eventName + Suffix);
        Client.CustomEvent(eventName);
    }

    public static void Custom(string eventName, AnalyticParam keyValue) => SendFields(eventName, keyValue);

    public static void Custom(string eventName, AnalyticParam keyValue1, AnalyticParam keyValue2) =>
        SendFields(eventName, keyValue1, keyValue2);

    /// <summary>
    /// Level 5 at its start logs "Level_5 Start [analytics]". Invariant formatting keeps the
    /// number's text the same under every system culture.
    /// </summary>
    public static void LevelProgress(ProgressStatus status, int level, int score)
    {
        Log.Info(Invariant($"Level_{level} {status}{Suffix}"));
        SendProgress(status, "Levels", level, score);
    }

    /// <summary>
    /// The type takes the place that "Levels" has for ordinary levels, so a custom kind of level is
    /// counted apart from them even when the numbers coincide.
    /// </summary>
    public static void CustomProgress(ProgressStatus status, int level, string type, int score)
    {
        Log.Info(Invariant($"{type} Level_{level} {status}{Suffix}"));
        SendProgress(status, type, level, score);
    }

    public static void LevelStart(int level) => LevelProgress(ProgressStatus.Start, level, NoScore);

    /// <summary>
    /// The star count travels as the event's score.
    /// </summary>
    public static void LevelFinish(int level, int stars) => LevelProgress(ProgressStatus.Complete, level, stars);

    public static void LevelFail(int level, int stars) => LevelProgress(ProgressStatus.Fail, level, stars);

    public static void CustomStart(int level, string type) => CustomProgress(ProgressStatus.Start, level, type, NoScore);

    public static void CustomFinish(int level, string type, int stars) => CustomProgress(ProgressStatus.Complete, level, type, stars);

    public static void CustomFail(int level, string type, int stars) => CustomProgress(ProgressStatus.Fail, level, type, stars);

    /// <summary>
    /// Passes the enum's name on as text, so renaming a Resource member changes what the service
    /// receives.
    /// </summary>
    public static void GetResource(Resource type, int amount, string source) => GetResource(type.ToString(), amount, source);

    public static void GetResource(string type, int amount, string source)
    {
        Log.Info("Get " + type + Suffix);
        Client.ResourceEvent(ResourceFlow.Source, Currency, amount, type, source);
    }

    public static void ConsumeResource(Resource type, int amount, string source)
    {
        Log.Info($"Consume {type}{Suffix}");
        Client.ResourceEvent(ResourceFlow.Sink, Currency, amount, type.ToString(), source);
    }

    /// <summary>Reports a shown ad; the reward stays with the caller, the service has no field for it.</summary>
    public static void Ads(string? platform, string placement, AdType type, int reward)
    {
        // Null and empty both become "web", so the client is given a non-empty provider name.
        var provider = string.IsNullOrEmpty(platform) ? "web" : platform;
        Client.AdEvent(AdAction.Show, type, provider, placement);
    }

    public static void BuyForRealMoney(int price, string pack) => Client.PurchaseEvent("RUB", price, "pack", pack, "shop");

    private static void SendFields(string eventName, params AnalyticParam[] keyValues)
    {
        Log.Info(eventName + Suffix);
        var fields = new Dictionary<string, int>();
        foreach (var field in keyValues)
        {
            // The indexer overwrites, so if two fields share a key the later value is sent and
            // nothing is thrown, as Add would do.
            fields[field.key] = field.value;
        }

        Client.CustomEvent(eventName, 0f, fields, merge: false);
    }

    /// <summary>
    /// Only -1 turns into null. A failed level with 0 stars still sends a score of 0, so "no stars"
    /// and "no score" stay distinct.
    /// </summary>
    private static void SendProgress(ProgressStatus status, string progression1, int level, int score) =>
        Client.ProgressEvent(status, progression1, level.ToString(CultureInfo.InvariantCulture), score == NoScore ? null : score);
}
