// Each test's host owns its world, so test classes run in parallel, as many at once as there are processors; the
// few that share a process-wide resource say so with a collection of their own.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
