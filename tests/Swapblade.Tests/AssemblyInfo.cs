// Hosts publish themselves as the current host and the game keeps per-scene singletons, so tests run one at a time.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
