// The simulation engine is a process-wide singleton, so tests in this assembly run one after another,
// each in a fresh scene.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
