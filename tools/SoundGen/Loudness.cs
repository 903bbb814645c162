namespace SoundGen;

/// <summary>
/// Loudness in LUFS of a mono signal: K-weighted mean square over 400 ms blocks that overlap by 75 %, gated at
/// -70 LUFS and then at 10 LU under the loudness of the blocks that passed. A clip shorter than one block is one block.
/// </summary>
public static class Loudness
{
    const double BlockSeconds = 0.4;
    const double StepSeconds = 0.1;
    const double AbsoluteGate = -70;
    const double RelativeGate = -10;

    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var blocks = Windows(samples, sampleRate, BlockSeconds, StepSeconds, circular: false);
        var loud = blocks.Where(power => Lufs(power) > AbsoluteGate).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        var gate = Lufs(loud.Average()) + RelativeGate;
        return Lufs(loud.Where(power => Lufs(power) > gate).Average());
    }

    /// <summary>The loudness of each window of the given length, one every step; a loop wraps round its end.</summary>
    public static double[] Levels(ReadOnlySpan<float> samples, int sampleRate, double windowSeconds, double stepSeconds, bool circular) =>
        [.. Windows(samples, sampleRate, windowSeconds, stepSeconds, circular).Select(Lufs)];

    public static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>The K-weighted mean square of each window.</summary>
    static List<double> Windows(ReadOnlySpan<float> samples, int sampleRate, double windowSeconds, double stepSeconds, bool circular)
    {
        var n = samples.Length;
        // A loop is weighted twice over and the second pass kept, so its start hears its end, as it does when played.
        var weighted = circular ? KWeighting.Apply([.. samples, .. samples], sampleRate)[n..] : KWeighting.Apply(samples, sampleRate);
        var length = Math.Min(n, (int)Math.Round(windowSeconds * sampleRate));
        var step = (int)Math.Round(stepSeconds * sampleRate);
        var squares = new double[n + 1];
        for (var i = 0; i < n; i++) squares[i + 1] = squares[i] + weighted[i] * weighted[i];
        var windows = new List<double>();
        var last = circular ? n - 1 : n - length;
        for (var start = 0; start <= last; start += step)
        {
            var end = start + length;
            var sum = end <= n ? squares[end] - squares[start] : squares[n] - squares[start] + squares[end - n];
            windows.Add(sum / length);
        }
        return windows;
    }
}
