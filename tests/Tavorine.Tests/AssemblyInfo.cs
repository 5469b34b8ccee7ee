// The engine and the game publish single instances in static references (as the game's components
// expect), so tests that build screens must not run at the same time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
