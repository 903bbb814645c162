namespace Buzzline.Bench;

/// <summary>Stage 1-10 with its three hives releasing more bees (15, 51, 201), from the first bee out to the end:
/// microseconds per physics step in the game and in bare Aether, with the mean number of bees out, so that the cost of
/// one more bee shows.</summary>
static class BeeScaling
{
    static readonly int?[] BeesPerHive = [null, 17, 67];

    public static void Run()
    {
        Chase.Play(0, 9, fromFirstBee: true); // warm-up
        var parts = BeesPerHive.Select(perHive =>
        {
            var chase = Chase.Play(0, 9, perHive, fromFirstBee: true);
            return $"{chase.Bees:F0} bees out on average {chase.GameMicrosecondsPerStep:F0} µs (bare {chase.BareMicrosecondsPerStep:F0} µs)";
        });
        Console.WriteLine("stage 1-10 per physics step: " + string.Join(", ", parts));
    }
}
