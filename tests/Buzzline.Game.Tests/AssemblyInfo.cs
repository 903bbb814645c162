// Tests share engine time and singletons, so they must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
