/*
 * Resource directions, which AnalyticsLine writes by member name, so renaming alters the log.
 */
namespace InkShield.Platform.Analytics;

public enum ResourceFlow
{
    Source,
    Sink,
}
