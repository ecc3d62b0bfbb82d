namespace InkShield.Platform.Tests.Storage;

/// <summary>A test that mounts a file system: skipped unless run as root on Linux.</summary>
public sealed class RootFactAttribute : FactAttribute
{
    public RootFactAttribute() => Skip = RootOnly.Reason;
}
