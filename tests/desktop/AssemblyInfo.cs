// Window tests share one virtual display and the platform runtime is process-wide, so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
