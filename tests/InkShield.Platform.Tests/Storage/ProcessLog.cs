namespace InkShield.Platform.Tests.Storage;

/// <summary>
/// The tests that read the process-wide log (a store or a client used where no engine runs, the window's engine, which
/// writes there): they run one at a time with nothing beside them, since lines of other tests would reach it too.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessLog
{
    public const string Name = "Process-wide log";
}
