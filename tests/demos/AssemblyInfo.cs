// The platform runtime and the simulation engine are process-wide, so tests here run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
