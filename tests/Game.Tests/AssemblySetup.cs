// The game controller and the sound holder are process-wide singletons, so the scene tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
