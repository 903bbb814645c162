/*
 * Picks a bench by the first argument and runs it. With no argument it runs "frames"; an unknown
 * name lists the choices on standard error and exits with 2.
 */
using Buzzline.Bench;

var benches = new Dictionary<string, Action>
{
    ["frames"] = EmptyFrames.Run,
    ["stage"] = StageRun.Run,
    ["loads"] = StageLoads.Run,
    ["stage-alloc"] = StageAllocations.Run,
    ["stage-bees"] = BeeScaling.Run,
    ["startup"] = Startup.Run,
    ["window"] = WindowFrame.Run,
    [Startup.BareWindowMode] = Startup.BareWindow,
};

var name = args.Length > 0 ? args[0] : "frames";
if (!benches.TryGetValue(name, out var bench))
{
    Console.Error.WriteLine($"unknown bench '{name}'; choose one of: {string.Join(", ", benches.Keys)}");
    return 2;
}
bench();
return 0;
