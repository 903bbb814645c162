// Engine time, singletons and storages are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Buzzline.Tests.FailOnUnexpectedFaults]
