// The app's options and the engine's clocks are process-wide; one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
