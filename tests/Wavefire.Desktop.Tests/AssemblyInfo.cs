// The game's managers are static singletons, so tests that build the game's scene run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
