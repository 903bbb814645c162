namespace Buzzline.Bench;

/// <summary>Stage 1-10 with its three hives releasing more bees: microseconds per physics step in the game and in bare
/// Aether, for each count, so that the cost of one more bee shows.</summary>
static class BeeScaling
{
    static readonly int?[] BeesPerHive = [null, 17, 67];

    public static void Run()
    {
        Chase.Play(0, 9); // warm-up
        var parts = BeesPerHive.Select(perHive =>
        {
            var chase = Chase.Play(0, 9, perHive);
            return chase.Steps == 0
                ? $"{perHive * 3} bees: the stage ended before all were out"
                : $"{chase.Bees} bees {chase.GameMicrosecondsPerStep:F0} µs (bare {chase.BareMicrosecondsPerStep:F0} µs)";
        });
        Console.WriteLine("stage 1-10 per physics step: " + string.Join(", ", parts));
    }
}
