namespace InkShield.Telemetry;

/// <summary>One named integer field of a custom analytics event.</summary>
public sealed class AnalyticParam(string key, int value)
{
    public string key = key;

    public int value = value;
}
