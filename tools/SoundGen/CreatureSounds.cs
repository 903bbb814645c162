using static SoundGen.Synth;

namespace SoundGen;

/// <summary>The bees' buzz and sting, and the dog's yelp.</summary>
public static class CreatureSounds
{
    /// <summary>A bee flying around for a few seconds: a filtered saw whose pitch and loudness drift as it circles.</summary>
    public static float[] BeeFly()
    {
        const double length = 3.2;
        var b = Buffer(length);
        var filter = new StateVariableFilter(0.9);
        var phase = 0.0;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (double)SampleRate;
            var hz = 205 + 16 * Math.Sin(2 * Math.PI * 0.6 * t) + 5 * Math.Sin(2 * Math.PI * 2.3 * t);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            filter.Process(2 * phase - 1, 1500 + 500 * Math.Sin(2 * Math.PI * 0.6 * t + 1));
            var flutter = 0.85 + 0.15 * Math.Sin(2 * Math.PI * 11 * t);
            var near = 0.7 + 0.3 * Math.Sin(2 * Math.PI * 0.6 * t + 0.5);
            var fade = Math.Min(1, t / 0.3) * Math.Min(1, (length - t) / 0.6);
            b[i] = (float)(filter.LowPass * flutter * near * fade);
        }
        return Normalize(b, 0.5);
    }

    public static float[] BeeSting()
    {
        var b = Buffer(0.4);
        var filter = new StateVariableFilter(0.8);
        var phase = 0.0;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (double)SampleRate;
            var hz = 620 * Math.Pow(150 / 620.0, t / 0.4);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            filter.Process(2 * phase - 1, 2600);
            b[i] = (float)(filter.LowPass * Envelope.Strike(6).Gain(t, 0.4));
        }
        Noise(b, 0, 0.02, 0.8, Envelope.Strike(150), new SeededNoise(102), _ => 3500, FilterOutput.HighPass);
        return Normalize(b, 0.7);
    }

    /// <summary>A short yip and a falling whine, sung with a few soft harmonics and a wobble.</summary>
    public static float[] DogInjured()
    {
        var b = Buffer(0.8);
        Voice(b, 0, 0.16, 900, 1250, 0.9, 0);
        Voice(b, 0.2, 0.6, 1050, 560, 0.8, 0.03);
        return Normalize(b, 0.45);
    }

    static void Voice(float[] b, double start, double length, double fromHz, double toHz, double gain, double wobble)
    {
        var envelope = new Envelope(0.015, 2.5, 0.5, 0.08);
        Tone(b, start, length, fromHz, toHz, Wave.Sine, gain, envelope, 7, wobble);
        Tone(b, start, length, fromHz * 2, toHz * 2, Wave.Sine, gain * 0.35, envelope, 7, wobble);
        Tone(b, start, length, fromHz * 3, toHz * 3, Wave.Sine, gain * 0.12, envelope, 7, wobble);
    }
}
