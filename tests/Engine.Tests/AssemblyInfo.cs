// Engine tests share static state (the current world, the log sink, the shared random): they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
