// The engine's current instance, the log and the profile are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
