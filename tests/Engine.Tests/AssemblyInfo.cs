// World.Current, Log.Sink and SharedRandom are static: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
