namespace SoundGen;

/// <summary>
/// The K-weighting of loudness metering: a high shelf of about +4 dB above 1.5 kHz (the head's effect) and a
/// high pass near 38 Hz, derived for any sample rate from the analogue prototypes of the 48 kHz reference filters.
/// </summary>
public static class KWeighting
{
    public static Biquad Shelf(int sampleRate)
    {
        const double f0 = 1681.974450955533;
        const double gainDb = 3.999843853973347;
        const double q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * f0 / sampleRate);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    public static Biquad HighPass(int sampleRate)
    {
        const double f0 = 38.13547087602444;
        const double q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * f0 / sampleRate);
        var a0 = 1 + k / q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    public static double[] Apply(ReadOnlySpan<float> samples, int sampleRate)
    {
        var input = new double[samples.Length];
        for (var i = 0; i < input.Length; i++) input[i] = samples[i];
        return HighPass(sampleRate).Process(Shelf(sampleRate).Process(input));
    }
}
