// Game tests share static state (services, the event hub, the current world): they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
