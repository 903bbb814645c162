/*
 * Builds each power-up effect as a fresh sample array by layering tones and filtered noise from
 * Synth. A recipe allocates its buffer first, then each layer adds into it. Every noise layer gets
 * a new source with a fixed seed, so rendering again gives the same samples. Both rockets share
 * one recipe and differ only in its arguments.
 */
using static SoundGen.Synth;

namespace SoundGen;

/// <summary>Registry sounds of the power-ups: a hammer, two rockets, a magic ball and a bomb.</summary>
public static class PowerupSounds
{
    public static float[] Hammer()
    {
        var b = Buffer(0.6);
        Tone(b, 0, 0.25, 140, 50, Wave.Sine, 0.9, Envelope.Strike(14));
        foreach (var hz in (double[])[1180, 1830, 2710]) Tone(b, 0.01, 0.5, hz, hz, Wave.Sine, 0.2, Envelope.Strike(9));
        Noise(b, 0, 0.05, 0.5, Envelope.Strike(60), new SeededNoise(300), _ => 2500, FilterOutput.BandPass);
        return b;
    }

    public static float[] VerticalRocket() => Rocket(301, 350, 3200, 0);

    public static float[] HorizontalRocket() => Rocket(302, 3000, 500, 18);

    public static float[] MagicBall()
    {
        var b = Buffer(1.1);
        int[] notes = [84, 88, 91, 95, 98, 100];
        // Each note starts 0.07 s after the one before and is shortened to match, so all end with
        // the buffer: the sixth starts at 0.35 s and lasts 0.75 s.
        for (var i = 0; i < notes.Length; i++)
            Tone(b, i * 0.07, 1.1 - i * 0.07, Midi(notes[i]), Midi(notes[i]), Wave.Sine, 0.3, new Envelope(0.01, 3, 0, 0.1), 9, 0.01);
        Noise(b, 0, 1.0, 0.15, new Envelope(0.2, 2, 0, 0.2), new SeededNoise(303), t => 1500 + 2000 * t, FilterOutput.BandPass, 0.2);
        return b;
    }

    public static float[] BigBomb()
    {
        var b = Buffer(1.3);
        Noise(b, 0, 1.3, 1.0, new Envelope(0.004, 3.2, 0, 0.1), new SeededNoise(304), t => 3200 * Math.Exp(-3.5 * t) + 120, FilterOutput.LowPass);
        Tone(b, 0, 0.6, 70, 30, Wave.Sine, 0.9, Envelope.Strike(5));
        return b;
    }

    static float[] Rocket(uint seed, double fromHz, double toHz, double flutterHz)
    {
        const double length = 0.8;
        var b = Buffer(length);
        Noise(b, 0, length, 0.9, new Envelope(0.05, 1.5, 0.4, 0.2), new SeededNoise(seed),
            t => fromHz * Math.Pow(toHz / fromHz, t / length), FilterOutput.BandPass, 0.3);
        // Tone glides by the same exponential law as the noise band, so its pitch stays at 0.4 of
        // the band's centre: 140 to 1280 Hz for the vertical rocket.
        Tone(b, 0, length, fromHz * 0.4, toHz * 0.4, Wave.Triangle, 0.15, new Envelope(0.05, 2, 0.3, 0.2), flutterHz, flutterHz > 0 ? 0.05 : 0);
        return b;
    }
}
