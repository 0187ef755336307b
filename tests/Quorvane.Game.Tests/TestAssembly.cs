// The engine and the game's services keep class-wide state, so one host runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
