/*
 * Mixes tones and filtered noise into sample arrays at one fixed rate. A recipe takes an array
 * from Buffer and hands it to Tone, Bell and Noise, which add to what is already there, so layers
 * may overlap and their sum may pass 1. Nothing is clipped here; SoundClip masters the samples
 * after rendering. Times come in as seconds and are rounded to sample positions.
 */
namespace SoundGen;

/// <summary>Additive building blocks shared by every recipe: tones with pitch glides, bells, filtered noise.</summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static float[] Buffer(double seconds) => new float[(int)Math.Round(seconds * SampleRate)];

    /// <summary>
    /// Note 69 gives 440 Hz and every 12 steps double it, so note 81 gives 880 Hz.
    /// </summary>
    public static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>Adds a note whose pitch glides exponentially from startHz to endHz over its length.</summary>
    public static void Tone(float[] buffer, double start, double length, double startHz, double endHz, Wave wave,
        double gain, Envelope envelope, double vibratoHz = 0, double vibratoDepth = 0)
    {
        var first = (int)Math.Round(start * SampleRate);
        var count = (int)Math.Round(length * SampleRate);
        var phase = 0.0;
        // Whatever part of a note lies beyond the buffer's end is dropped without an error.
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (double)SampleRate;
            // The glide works by ratio, so both pitches must be above zero: 380 to 760 Hz passes
            // about 537 Hz halfway.
            var hz = startHz * Math.Pow(endHz / startHz, t / length);
            if (vibratoDepth > 0) hz *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t);
            // The phase is summed step by step because the pitch changes; multiplying t by the
            // current pitch would distort the glide. The wrap below keeps it in 0..1, the range
            // Shape expects.
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            buffer[first + i] += (float)(gain * envelope.Gain(t, length) * Shape(wave, phase));
        }
    }

    /// <summary>A struck bell: the fundamental with two faster-fading partials.</summary>
    public static void Bell(float[] buffer, double start, double length, double hz, double gain, double decayPerSecond)
    {
        Tone(buffer, start, length, hz, hz, Wave.Sine, gain, Envelope.Strike(decayPerSecond));
        Tone(buffer, start, length, hz * 2, hz * 2, Wave.Sine, gain * 0.25, Envelope.Strike(decayPerSecond * 2));
        Tone(buffer, start, length, hz * 3.01, hz * 3.01, Wave.Sine, gain * 0.12, Envelope.Strike(decayPerSecond * 3.5));
    }

    /// <summary>Adds seeded noise through a filter whose cutoff follows cutoffHz(t).</summary>
    public static void Noise(float[] buffer, double start, double length, double gain, Envelope envelope,
        SeededNoise noise, Func<double, double> cutoffHz, FilterOutput output, double resonance = 0.7)
    {
        // The filter carries state from one sample to the next, so each layer needs its own, fed
        // in time order.
        var filter = new StateVariableFilter(resonance);
        var first = (int)Math.Round(start * SampleRate);
        var count = (int)Math.Round(length * SampleRate);
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (double)SampleRate;
            filter.Process(noise.Next(), cutoffHz(t));
            var filtered = output switch
            {
                FilterOutput.LowPass => filter.LowPass,
                FilterOutput.BandPass => filter.BandPass,
                _ => filter.HighPass,
            };
            buffer[first + i] += (float)(gain * envelope.Gain(t, length) * filtered);
        }
    }

    /// <summary>
    /// Shapes span -1..1 over one cycle; dividing by tanh(3) brings the soft square's flattened
    /// peak back to 1.
    /// </summary>
    static double Shape(Wave wave, double phase) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * phase),
        Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Wave.SoftSquare => Math.Tanh(3 * Math.Sin(2 * Math.PI * phase)) / Math.Tanh(3),
        _ => 2 * phase - 1,
    };
}
