namespace InkShield.Telemetry;

/// <summary>What a resource event is about; its name is what the service receives.</summary>
public enum Resource
{
    coins = 0,
    skin = 1,
}
