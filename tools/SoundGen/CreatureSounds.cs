using static SoundGen.Synth;

namespace SoundGen;

/// <summary>The bees' buzz and sting, and the dog's yelp.</summary>
public static class CreatureSounds
{
    /// <summary>Seconds the buzz holds its level: the longest countdown of any stage, from the hive's call 0.1 s after the lift.</summary>
    public const double BeeFlyFullSeconds = 12.1;

    /// <summary>
    /// A bee circling through the longest chase: a filtered saw whose pitch and brightness drift as it circles, driven
    /// into a soft clip so its level holds steady; it fades in quickly and out gently, only at its end.
    /// </summary>
    public static float[] BeeFly()
    {
        const double fadeOut = 1.5;
        const double length = BeeFlyFullSeconds + fadeOut;
        var b = Buffer(length);
        var filter = new StateVariableFilter(0.6);
        var phase = 0.0;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (double)SampleRate;
            var circling = Math.Sin(2 * Math.PI * 0.6 * t) + 0.5 * Math.Sin(2 * Math.PI * 0.17 * t + 2);
            var hz = 210 + 12 * circling + 5 * Math.Sin(2 * Math.PI * 2.3 * t);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            filter.Process(2 * phase - 1, 3200 + 800 * Math.Sin(2 * Math.PI * 0.6 * t + 1));
            var flutter = 0.9 + 0.1 * Math.Sin(2 * Math.PI * 11 * t);
            var near = 0.8 + 0.2 * Math.Sin(2 * Math.PI * 0.6 * t + 0.5);
            var buzz = Math.Tanh(4 * (filter.LowPass + filter.BandPass) * flutter * near);
            var fade = Math.Min(1, t / 0.3) * (t < BeeFlyFullSeconds ? 1 : Math.Pow(Math.Cos(0.5 * Math.PI * (t - BeeFlyFullSeconds) / fadeOut), 2));
            b[i] = (float)(buzz * fade);
        }
        return b;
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
            filter.Process(2 * phase - 1, 4000);
            b[i] = (float)(Math.Tanh(2 * (filter.LowPass + filter.BandPass)) * Envelope.Strike(6).Gain(t, 0.4));
        }
        Noise(b, 0, 0.02, 0.5, Envelope.Strike(150), new SeededNoise(102), _ => 3500, FilterOutput.HighPass);
        return b;
    }

    /// <summary>A short yip and a falling whine, sung with a few soft harmonics and a wobble.</summary>
    public static float[] DogInjured()
    {
        var b = Buffer(0.8);
        Voice(b, 0, 0.16, 900, 1250, 0.9, 0);
        Voice(b, 0.2, 0.6, 1050, 560, 0.8, 0.03);
        return b;
    }

    static void Voice(float[] b, double start, double length, double fromHz, double toHz, double gain, double wobble)
    {
        var envelope = new Envelope(0.015, 2.5, 0.5, 0.08);
        Tone(b, start, length, fromHz, toHz, Wave.Sine, gain, envelope, 7, wobble);
        Tone(b, start, length, fromHz * 2, toHz * 2, Wave.Sine, gain * 0.35, envelope, 7, wobble);
        Tone(b, start, length, fromHz * 3, toHz * 3, Wave.Sine, gain * 0.12, envelope, 7, wobble);
    }
}
