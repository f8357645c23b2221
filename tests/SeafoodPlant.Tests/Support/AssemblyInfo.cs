// Every test touches the one world and the game's statics, so nothing runs in parallel.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
