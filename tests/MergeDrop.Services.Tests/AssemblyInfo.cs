// A process runs one host at a time, and the services plug into the game's shared slots.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
