namespace InkShield.Platform.Tests.Storage;

/// <summary>A table of tests that mount a file system: skipped unless run as root on Linux.</summary>
public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute() => Skip = RootOnly.Reason;
}
