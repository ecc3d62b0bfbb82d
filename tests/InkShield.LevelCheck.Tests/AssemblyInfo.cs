// Every test plays on engines of its own (an engine per thread, with its own log and game state), so test classes run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
