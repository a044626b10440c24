// the engine keeps one current runtime: tests must not run side by side
[assembly: CollectionBehavior(DisableTestParallelization = true)]
