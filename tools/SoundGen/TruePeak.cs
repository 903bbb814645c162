/*
 * Estimates how high a signal rises, including the curve between samples that a plain scan misses.
 * Of slides a 32-sample window along the signal and weighs it with each tap set in Phases, which
 * is built once and shared by all calls. Results are linear amplitudes until Decibels converts
 * them.
 */
namespace SoundGen;

/// <summary>Peaks of a signal: of its samples, and between them (4 times oversampled through a windowed-sinc interpolator).</summary>
public static class TruePeak
{
    const int Factor = 4;
    const int TapsPerPhase = 32;
    static readonly double[][] Phases = Interpolator();

    public static double SamplePeak(ReadOnlySpan<float> samples)
    {
        var peak = 0.0;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static double Of(ReadOnlySpan<float> samples)
    {
        // The zeros on both sides let the window run past each end, so peaks near the edges are
        // measured with complete tap sets.
        var padded = new double[samples.Length + 2 * TapsPerPhase];
        for (var i = 0; i < samples.Length; i++) padded[TapsPerPhase + i] = samples[i];
        // The four phases land 1/8, 3/8, 5/8 and 7/8 of the way between samples, never on one, so
        // the samples' own peak must be the starting value.
        var peak = SamplePeak(samples);
        for (var n = 0; n + TapsPerPhase <= padded.Length; n++)
        {
            var window = padded.AsSpan(n, TapsPerPhase);
            foreach (var taps in Phases)
            {
                var sum = 0.0;
                for (var k = 0; k < TapsPerPhase; k++) sum += taps[k] * window[k];
                peak = Math.Max(peak, Math.Abs(sum));
            }
        }
        return peak;
    }

    /// <summary>
    /// An amplitude of 1 gives 0 dB, 0.5 about -6 dB, and silence negative infinity.
    /// </summary>
    public static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    /// <summary>A Blackman-windowed sinc with its cut at the original Nyquist frequency, split into its four phases.</summary>
    static double[][] Interpolator()
    {
        const int length = Factor * TapsPerPhase;
        var phases = new double[Factor][];
        for (var p = 0; p < Factor; p++) phases[p] = new double[TapsPerPhase];
        for (var j = 0; j < length; j++)
        {
            var t = (j - (length - 1) / 2.0) / Factor;
            var sinc = t == 0 ? 1 : Math.Sin(Math.PI * t) / (Math.PI * t);
            var w = 0.42 - 0.5 * Math.Cos(2 * Math.PI * j / (length - 1)) + 0.08 * Math.Cos(4 * Math.PI * j / (length - 1));
            phases[j % Factor][j / Factor] = sinc * w;
        }
        foreach (var taps in phases)
        {
            // Scaling each phase to sum to 1 keeps a steady signal at its own level at all four
            // positions.
            var sum = taps.Sum();
            for (var k = 0; k < taps.Length; k++) taps[k] /= sum;
        }
        return phases;
    }
}
