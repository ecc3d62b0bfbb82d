// The checker plays levels through the game's process-wide state (the engine, the profile, the layout folder), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
