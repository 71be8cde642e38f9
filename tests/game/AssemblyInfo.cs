// The game keeps its managers in static singletons, as a game does: its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
