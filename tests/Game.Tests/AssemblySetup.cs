// The game reaches its controller and sound holder through static instances, as its scenes expect:
// one game runs at a time, so the game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
