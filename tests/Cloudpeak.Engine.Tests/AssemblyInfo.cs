// EngineResources and Scene.Current are class-wide; tests that set them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
