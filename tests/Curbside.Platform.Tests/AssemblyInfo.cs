// One game runs per process, so tests that start one never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
