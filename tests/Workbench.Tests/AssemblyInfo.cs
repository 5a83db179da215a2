// The tests share the engine's scenes, resources and language tables.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
