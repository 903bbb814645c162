/*
 * Builds four effects by layering notes and noise bursts from Synth into a fresh buffer and
 * returning it as samples. Win and Lose play short note lists through the Brass and Muted helpers,
 * while ClapHand and Cheering shape bursts from a generator with a fixed seed. Times are in
 * seconds, and the layers are laid out to end inside the length given to Buffer, so a longer note
 * or a later start may need a longer buffer too.
 */
using static SoundGen.Synth;

namespace SoundGen;

/// <summary>The win fanfare, the clapping and cheering that go with it, and the sad trombone of a loss.</summary>
public static class CelebrationSounds
{
    public static float[] Win()
    {
        var b = Buffer(1.8);
        int[] rise = [72, 76, 79];
        for (var i = 0; i < rise.Length; i++) Brass(b, i * 0.12, 0.2, rise[i], 0.45);
        // The chord lands on the step after the rise (3 * 0.12 = 0.36 s) and ends at 1.76 s, just
        // inside the buffer.
        foreach (var note in (int[])[72, 76, 79, 84]) Brass(b, 0.36, 1.4, note, 0.3);
        Bell(b, 0.36, 1.4, Midi(96), 0.25, 3);
        Bell(b, 0.36, 1.4, Midi(91), 0.15, 3);
        return b;
    }

    public static float[] Lose()
    {
        var b = Buffer(1.5);
        int[] notes = [67, 66, 65];
        for (var i = 0; i < notes.Length; i++) Muted(b, i * 0.28, 0.3, notes[i], 0);
        // The last note takes the next 0.28 s slot (3 * 0.28 = 0.84), a semitone lower again, and
        // its 0.66 s end exactly with the buffer.
        Muted(b, 0.84, 0.66, 64, 0.012);
        return b;
    }

    /// <summary>Three people clapping ten times each, with a human, slightly uneven timing and hands of their own.</summary>
    public static float[] ClapHand()
    {
        var b = Buffer(1.8);
        var noise = new SeededNoise(203);
        for (var clapper = 0; clapper < 3; clapper++)
        {
            var time = clapper * 0.045;
            var handHz = 1200 + 300 * clapper;
            for (var clap = 0; clap < 10; clap++)
            {
                var gain = 0.9 - clap * 0.05;
                for (var burst = 0; burst < 3; burst++)
                    Noise(b, time + burst * 0.009, 0.14, gain * (burst == 2 ? 1 : 0.6), Envelope.Strike(burst == 2 ? 20 : 90),
                        noise, _ => handHz, FilterOutput.BandPass, 0.5);
                // With the widest jitter the third clapper's tenth clap starts at 0.09 + 9 * 0.165
                // = 1.575 s, and its last burst ends near 1.73 s.
                time += 0.15 + noise.Range(-0.015, 0.015);
            }
        }
        return b;
    }

    /// <summary>A small crowd: a swell of voice-like filtered noise with a couple of whistles on top.</summary>
    public static float[] Cheering()
    {
        const double length = 2.0;
        var b = Buffer(length);
        var noise = new SeededNoise(6);
        for (var voice = 0; voice < 10; voice++)
        {
            var formant = noise.Range(550, 1300);
            var wobbleHz = noise.Range(3, 6);
            var start = noise.Range(0, 0.25);
            // A late start shortens the voice, so the whole crowd fades out together at 2 s.
            Noise(b, start, length - start, 0.5, new Envelope(0.25, 1.2, 0.3, 0.5), noise,
                t => formant * (1 + 0.15 * Math.Sin(2 * Math.PI * wobbleHz * t)), FilterOutput.BandPass, 0.25);
        }
        Tone(b, 0.3, 0.5, 1400, 2400, Wave.Sine, 0.12, new Envelope(0.05, 1, 0.8, 0.1));
        Tone(b, 0.9, 0.6, 2300, 1500, Wave.Sine, 0.1, new Envelope(0.05, 1, 0.8, 0.15));
        return b;
    }

    static void Brass(float[] b, double start, double length, int note, double gain)
    {
        var envelope = new Envelope(0.02, 2, 0.6, 0.15);
        var hz = Midi(note);
        Tone(b, start, length, hz, hz, Wave.SoftSquare, gain * 0.5, envelope, 5, 0.004);
        Tone(b, start, length, hz, hz, Wave.Triangle, gain, envelope, 5, 0.004);
    }

    static void Muted(float[] b, double start, double length, int note, double wobble)
    {
        var hz = Midi(note);
        var envelope = new Envelope(0.03, 1.5, 0.5, 0.12);
        // The pitch sags by 1.5 %, about a quarter of a semitone, and the triangle an octave below
        // sags in step.
        Tone(b, start, length, hz, hz * 0.985, Wave.SoftSquare, 0.35, envelope, 5, wobble);
        Tone(b, start, length, hz / 2, hz / 2 * 0.985, Wave.Triangle, 0.45, envelope, 5, wobble);
    }
}
