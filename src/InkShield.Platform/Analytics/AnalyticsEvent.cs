namespace InkShield.Platform.Analytics;

/// <summary>One event as handed to the service: its kind and its values in the order they were passed.</summary>
public sealed record AnalyticsEvent(string Kind, IReadOnlyList<object?> Values)
{
    public override string ToString() => $"{Kind}({string.Join(", ", Values.Select(Format))})";

    private static string Format(object? v) => v switch
    {
        null => "null",
        IReadOnlyDictionary<string, int> d => "{" + string.Join(",", d.Select(kv => $"{kv.Key}:{kv.Value}")) + "}",
        float f => f.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture),
        _ => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) ?? "",
    };
}
