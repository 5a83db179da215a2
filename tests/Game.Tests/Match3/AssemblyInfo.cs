// The headless game keeps its state in statics (one game per process), so tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
