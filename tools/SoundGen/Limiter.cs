namespace SoundGen;

/// <summary>
/// A look-ahead peak limiter: the gain each sample needs to stay under the ceiling is held as the lowest over 1.5 ms
/// to either side and averaged over the same span, so it is already down at every peak; it then recovers over 50 ms.
/// </summary>
public static class Limiter
{
    const double LookSeconds = 0.0015;
    const double ReleaseSeconds = 0.05;

    /// <summary>Limits in place; a loop wraps round its end, so its join stays smooth.</summary>
    public static void Apply(float[] samples, double ceiling, int sampleRate, bool circular)
    {
        var n = samples.Length;
        var look = (int)Math.Round(LookSeconds * sampleRate);
        var needed = new double[n];
        for (var i = 0; i < n; i++) needed[i] = Math.Min(1, ceiling / Math.Max(Math.Abs(samples[i]), 1e-12));
        var held = SlidingWindow.Lowest(Padded(needed, look, circular), 2 * look + 1);
        var smooth = SlidingWindow.Mean(Padded(held, look, circular), 2 * look + 1);
        var recovery = 1 - Math.Exp(-1 / (ReleaseSeconds * sampleRate));
        var gain = 1.0;
        // A loop goes round twice, so its first samples recover from its last ones.
        for (var lap = circular ? 0 : 1; lap < 2; lap++)
            for (var i = 0; i < n; i++)
            {
                gain = Math.Min(smooth[i], gain + (1 - gain) * recovery);
                if (lap == 1) samples[i] = (float)(samples[i] * gain);
            }
    }

    /// <summary>The values with span more on each side: the loop's other end, or a clip's own first and last value.</summary>
    static double[] Padded(double[] values, int span, bool circular)
    {
        var n = values.Length;
        var padded = new double[n + 2 * span];
        for (var i = 0; i < padded.Length; i++)
        {
            var at = i - span;
            padded[i] = values[circular ? ((at % n) + n) % n : Math.Clamp(at, 0, n - 1)];
        }
        return padded;
    }
}
