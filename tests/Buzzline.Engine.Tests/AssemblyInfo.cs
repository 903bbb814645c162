// The engine keeps one frame loop in static state; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Buzzline.Tests.FailOnUnexpectedFaults]
