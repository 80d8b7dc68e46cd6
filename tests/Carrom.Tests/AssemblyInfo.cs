// The engine keeps process-wide state (time, scenes, singletons, the match settings),
// so test classes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
