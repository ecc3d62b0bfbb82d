/*
 * Ad actions, which AnalyticsLine writes by member name, so renaming alters the log.
 */
namespace InkShield.Platform.Analytics;

public enum AdAction
{
    Show,
}
