// The servers these tests start share the game's process-wide engine while they lay out their opening
// boards, so no two may start at once: the tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
