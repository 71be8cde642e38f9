// The game keeps its managers in static singletons, as a game does: runs of it go one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
