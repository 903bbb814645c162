namespace SoundGen;

/// <summary>Xorshift white noise with a fixed seed, so every run of the generator gives the same bytes.</summary>
public sealed class SeededNoise(uint seed)
{
    uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next sample, uniform in -1..1.</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (double)uint.MaxValue * 2.0 - 1.0;
    }

    /// <summary>Uniform in min..max.</summary>
    public double Range(double min, double max) => min + (Next() + 1.0) * 0.5 * (max - min);
}
