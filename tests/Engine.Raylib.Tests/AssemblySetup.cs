// Each test's host owns its world, so tests run in parallel; the few that share a process-wide resource say so
// with a collection of their own.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = -1)]
