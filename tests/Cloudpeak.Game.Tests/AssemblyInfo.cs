// Game state is class-wide (singletons, save caches, the platform), so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
