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
        var plainDb = lufs - Loudness.Integrated(samples, Synth.SampleRate);
        var plain = Scaled(samples, plainDb);
        if (TruePeak.Of(plain) <= ceiling) return plain;
        double Reached(double driveDb) => Loudness.Integrated(Limited(samples, driveDb, ceiling, circular), Synth.SampleRate);
        var (low, high) = (plainDb, plainDb);
        var best = (Drive: plainDb, Lufs: double.NegativeInfinity);
        while (high < plainDb + 24)
        {
            (low, high) = (high, high + 2);
            var reached = Reached(high);
            if (reached > best.Lufs) best = (high, reached);
            if (reached >= lufs) break;
        }
        if (best.Lufs < lufs) return Limited(samples, best.Drive, ceiling, circular);
        for (var step = 0; step < 8; step++)
        {
            var drive = (low + high) / 2;
            if (Reached(drive) < lufs) low = drive;
            else high = drive;
        }
        return Limited(samples, high, ceiling, circular);
    }

    /// <summary>Driven into the limiter; what still passes between the samples is scaled under the ceiling.</summary>
    static float[] Limited(float[] samples, double driveDb, double ceiling, bool circular)
    {
        var driven = Scaled(samples, driveDb);
        Limiter.Apply(driven, ceiling, Synth.SampleRate, circular);
        var truePeak = TruePeak.Of(driven);
        return truePeak > ceiling ? Scaled(driven, TruePeak.Decibels(ceiling / truePeak)) : driven;
    }

    static float[] Scaled(float[] samples, double gainDb)
    {
        var gain = Math.Pow(10, gainDb / 20);
        var scaled = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) scaled[i] = (float)(samples[i] * gain);
        return scaled;
    }
}
