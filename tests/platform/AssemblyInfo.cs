// The platform runtime is process-wide (one current runtime, as the simulation engine is one
// singleton), so tests in this assembly run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
