// The engine keeps process-wide state (scenes, the render registry), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
