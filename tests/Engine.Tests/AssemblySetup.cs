// The engine and the framework keep process-wide state (scenes, time, singletons), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
