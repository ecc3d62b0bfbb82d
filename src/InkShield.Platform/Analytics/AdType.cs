/*
 * Ad formats, which AnalyticsLine writes by member name, so renaming alters the log.
 */
namespace InkShield.Platform.Analytics;

public enum AdType
{
    Interstitial,
    RewardedVideo,
    Banner,
}
