// The engine keeps process-wide state (the running runtime, scene singletons), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
