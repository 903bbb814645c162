/*
 * Runs one named smoke scenario in a window and turns its outcome into the process exit code.
 */
using Buzzline.Engine;
using Buzzline.Engine.Raylib;
using Buzzline.Smoke.Scenes;
using Buzzline.Tests;

// The smoke tests' window program, one scenario a run: SCENARIO WIDTH HEIGHT ARGUMENTS...
var scenario = args.Length > 0 ? Scenario.All.FirstOrDefault(s => s.Name == args[0]) : null;
// Three arguments are fixed, so the scenario judges only the count of those after them.
if (scenario is null || args.Length < 3 || !int.TryParse(args[1], out var width) || !int.TryParse(args[2], out var height)
    || !scenario.Accepts(args.Length - 3))
{
    Console.Error.WriteLine("usage: Buzzline.Smoke.Scenes SCENARIO WIDTH HEIGHT ARGUMENTS...");
    foreach (var known in Scenario.All) Console.Error.WriteLine($"  {known.Name} WIDTH HEIGHT {known.Arguments}");
    return 2;
}

return SmokeFaults.ExitCodeOf(() =>
{
    try
    {
        return scenario.Run(width, height, args[3..]);
    }
    catch (NoDisplayException noDisplay)
    {
        // Caught inside the wrapper, so a missing display ends with 2, like wrong usage, and is
        // not handled as a fault.
        Console.Error.WriteLine(noDisplay.Message);
        return 2;
    }
});
