// The SDK keeps process-wide state (the log level, the save store of the running engine), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
