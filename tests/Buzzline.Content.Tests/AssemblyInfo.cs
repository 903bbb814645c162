// Content building touches process-wide engine state, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Buzzline.Tests.FailOnUnexpectedFaults]
