/*
 * Tests the loudness and true-peak meters, and the mastering step, on synthetic sines whose
 * correct readings follow from their amplitude. The filter coefficients, the gating and the peaks
 * between samples are checked separately; the mastering test then uses the same meters to judge
 * its result, so a meter fault can fail it too.
 */
using SoundGen;

namespace Buzzline.Content.Tests.Assets;

public class LoudnessMeterTests
{
    /// <summary>
    /// Makes round(seconds * rate) samples; amplitude is the peak relative to full scale 1, and
    /// phase is in radians.
    /// </summary>
    static float[] Sine(double hz, double amplitude, double seconds, int rate, double phase = 0) =>
        [.. Enumerable.Range(0, (int)Math.Round(seconds * rate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / rate + phase)))];

    [Fact]
    public void At_48_kHz_the_K_weighting_is_the_reference_filter()
    {
        var shelf = KWeighting.Shelf(48000);
        var highPass = KWeighting.HighPass(48000);

        double[] expected = [1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585, 1, -2, 1, -1.99004745483398, 0.99007225036621];
        double[] actual = [shelf.B0, shelf.B1, shelf.B2, shelf.A1, shelf.A2, highPass.B0, highPass.B1, highPass.B2, highPass.A1, highPass.A2];
        Assert.All(expected.Zip(actual), pair => Assert.Equal(pair.First, pair.Second, 1e-8));
    }

    [Theory]
    [InlineData(44100, 5.0)]
    [InlineData(48000, 5.0)]
    [InlineData(22050, 5.0)]
    [InlineData(44100, 0.1)] // shorter than a block: measured over the clip
    public void A_997_Hz_sine_20_dB_under_full_scale_reads_minus_23_LUFS(int rate, double seconds)
    {
        // Amplitude 0.1 peaks at -20 dB, and a sine's mean square lies 3.01 dB under its peak,
        // hence -23.
        Assert.Equal(-23.0, Loudness.Integrated(Sine(997, 0.1, seconds, rate), rate), 0.05);
    }

    [Fact]
    public void Passages_more_than_10_LU_under_the_rest_and_passages_under_minus_70_LUFS_are_gated_out()
    {
        const int rate = 44100;
        // The middle is 40 dB down, near -63, so only the relative gate can drop it; averaged in,
        // it would pull the reading to about -24.8.
        float[] withQuietMiddle = [.. Sine(997, 0.1, 20, rate), .. Sine(997, 0.001, 20, rate), .. Sine(997, 0.1, 20, rate)];

        Assert.Equal(-23.0, Loudness.Integrated(withQuietMiddle, rate), 0.1);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(Sine(997, 0.0001, 2, rate), rate));
    }

    [Fact]
    public void The_true_peak_finds_the_crest_that_falls_between_samples()
    {
        // A quarter of the rate at 45 degrees: every sample sits 3 dB under the wave's crest.
        var wave = Sine(11025, 0.5, 0.1, 44100, Math.PI / 4);

        // Samples land on sin 45° = 0.707 of the crest, and 20 log10(0.707) = -3.01 dB.
        Assert.Equal(TruePeak.Decibels(0.5) - 3.01, TruePeak.Decibels(TruePeak.SamplePeak(wave)), 0.05);
        Assert.Equal(TruePeak.Decibels(0.5), TruePeak.Decibels(TruePeak.Of(wave)), 0.1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Mastering_reaches_the_loudness_and_limits_only_the_peaks_over_the_ceiling(bool circular)
    {
        const int rate = Synth.SampleRate;
        // A soft tone with a sharp tick every half second, as a clip and as a loop.
        var sound = Sine(440, 0.05, 2, rate);
        // Ticks start at 0, 0.5, 1 and 1.5 s, each 20 ms long with a 3 ms decay.
        for (var tick = 0; tick < 4; tick++)
            for (var i = 0; i < rate / 50; i++)
                sound[tick * rate / 2 + i] += (float)(0.9 * Math.Sin(2 * Math.PI * 3000 * i / rate) * Math.Exp(-i / (0.003 * rate)));

        var mastered = Mastering.Master(sound, -20, -10, circular);

        Assert.Equal(-20, Loudness.Integrated(mastered, rate), 0.15);
        Assert.InRange(TruePeak.Decibels(TruePeak.Of(mastered)), -10.5, -9.999);
        // Away from the ticks the tone keeps one gain.
        var toneGain = TruePeak.SamplePeak(mastered.AsSpan(rate / 4, 1000)) / 0.05;
        // The windows start at 0.25 s and 1.25 s, midway between ticks, so limiting around a tick
        // should not reach them.
        Assert.Equal(toneGain, TruePeak.SamplePeak(mastered.AsSpan(5 * rate / 4, 1000)) / 0.05, 0.01 * toneGain);
    }
}
