namespace SoundGen;

/// <summary>Sets a sound to a loudness with its true peak under a ceiling, limiting the peaks only where they need it.</summary>
public static class Mastering
{
    public const double EffectLufs = -18;
    public const double EffectCeilingDb = -11;
    public const double MusicLufs = -23;
    public const double MusicCeilingDb = -13;

    public static float[] Music(float[] loop) => Master(loop, MusicLufs, MusicCeilingDb, circular: true);

    /// <summary>
    /// Scales to the loudness when the peaks allow; otherwise drives the limiter just hard enough to reach it (or as
    /// loud as the ceiling lets the sound go), so only the peaks that would pass the ceiling are bent.
    /// </summary>
    public static float[] Master(float[] samples, double lufs, double ceilingDb, bool circular)
    {
        var ceiling = Math.Pow(10, ceilingDb / 20);
        var plain = Scaled(samples, lufs - Loudness.Integrated(samples, Synth.SampleRate));
        if (TruePeak.Of(plain) <= ceiling) return plain;
        // The limiter holds the samples; a second round sets them lower by what then still passes between them.
        var limited = Driven(plain, lufs, ceiling, circular);
        var overshoot = TruePeak.Of(limited) / ceiling;
        if (overshoot > 1) limited = Driven(plain, lufs, ceiling / overshoot, circular);
        var truePeak = TruePeak.Of(limited);
        return truePeak > ceiling ? Scaled(limited, TruePeak.Decibels(ceiling / truePeak)) : limited;
    }

    /// <summary>The least drive into the limiter that reaches the loudness, or the loudest one within 24 dB.</summary>
    static float[] Driven(float[] samples, double lufs, double sampleCeiling, bool circular)
    {
        double Reached(double driveDb) => Loudness.Integrated(Limited(samples, driveDb, sampleCeiling, circular), Synth.SampleRate);
        var (low, high) = (0.0, 0.0);
        var best = (Drive: 0.0, Lufs: double.NegativeInfinity);
        while (high < 24 && best.Lufs < lufs)
        {
            (low, high) = (high, high + 2);
            var reached = Reached(high);
            if (reached > best.Lufs) best = (high, reached);
        }
        if (best.Lufs < lufs) return Limited(samples, best.Drive, sampleCeiling, circular);
        for (var step = 0; step < 8; step++)
        {
            var drive = (low + high) / 2;
            if (Reached(drive) < lufs) low = drive;
            else high = drive;
        }
        return Limited(samples, high, sampleCeiling, circular);
    }

    static float[] Limited(float[] samples, double driveDb, double ceiling, bool circular)
    {
        var driven = Scaled(samples, driveDb);
        Limiter.Apply(driven, ceiling, Synth.SampleRate, circular);
        return driven;
    }

    static float[] Scaled(float[] samples, double gainDb)
    {
        var gain = Math.Pow(10, gainDb / 20);
        var scaled = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) scaled[i] = (float)(samples[i] * gain);
        return scaled;
    }
}
