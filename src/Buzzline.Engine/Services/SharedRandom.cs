namespace Buzzline.Engine;

/// <summary>The game's one random generator. Real ranges include both ends; integer ranges exclude the upper end.</summary>
public static class SharedRandom
{
    const int Resolution = 1 << 24;
    static Random _random = new(0);

    public static void InitState(int seed) => _random = new Random(seed);

    /// <summary>A value in [0, 1], both ends included.</summary>
    public static float Value => _random.Next(Resolution + 1) / (float)Resolution;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
