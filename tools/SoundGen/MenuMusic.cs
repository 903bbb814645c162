/*
 * Renders the menu loop from tables: Chords gives the harmony of each bar, Tune the melody and
 * Arrangement the extra layers. Render walks the bars, letting the instrument helpers layer their
 * notes into one buffer that is longer than the loop, then adds the tail back onto the start. Bar
 * and beat positions count from zero and become seconds through Bar and Beat. The percussion
 * shares one seeded noise generator across the bars, so the order of those calls is part of the
 * result.
 */
using static SoundGen.Synth;

namespace SoundGen;

/// <summary>
/// The menu music: 16 bars at 100 beats per minute (38.4 s) in C major, a kalimba-like tune over soft pads,
/// a plucked bass and light percussion. Notes that ring past the end are folded onto the start, so the loop is seamless.
/// </summary>
public static class MenuMusic
{
    const double Beat = 0.6;
    const double Bar = 4 * Beat;

    /// <summary>
    /// One triad a bar, as MIDI notes with the root first: Render hands that first note, an octave
    /// lower, to Bass, and Arpeggio relies on there being three.
    /// </summary>
    static readonly int[][] Chords =
    [
        [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62],
        [60, 64, 67], [52, 55, 59], [53, 57, 60], [55, 59, 62],
        [57, 60, 64], [53, 57, 60], [60, 64, 67], [55, 59, 62],
        [53, 57, 60], [55, 59, 62], [60, 64, 67], [55, 59, 62],
    ];

    // Each note: bar, beat within the bar, length in beats, MIDI note.
    static readonly (int Bar, double Beat, double Beats, int Note)[] Tune =
    [
        (0, 0, 1, 76), (0, 1, 0.5, 79), (0, 1.5, 0.5, 76), (0, 2, 1, 74), (0, 3, 1, 72),
        (1, 0, 1.5, 69), (1, 1.5, 0.5, 72), (1, 2, 1.5, 76), (1, 3.5, 0.5, 74),
        (2, 0, 1, 72), (2, 1, 0.5, 69), (2, 1.5, 0.5, 72), (2, 2, 1, 69), (2, 3, 1, 67),
        (3, 0, 0.5, 67), (3, 0.5, 0.5, 69), (3, 1, 0.5, 71), (3, 1.5, 0.5, 74), (3, 2, 2, 74),
        (4, 0, 1, 76), (4, 1, 0.5, 79), (4, 1.5, 0.5, 81), (4, 2, 1, 79), (4, 3, 1, 76),
        (5, 0, 1.5, 79), (5, 1.5, 0.5, 76), (5, 2, 1, 74), (5, 3, 1, 71),
        (6, 0, 1, 72), (6, 1, 0.5, 74), (6, 1.5, 0.5, 72), (6, 2, 1, 69), (6, 3, 1, 72),
        (7, 0, 3, 74),
        (8, 0, 0.5, 69), (8, 0.5, 0.5, 72), (8, 1, 1, 76), (8, 2, 1, 81), (8, 3, 1, 79),
        (9, 0, 1, 77), (9, 1, 0.5, 76), (9, 1.5, 0.5, 74), (9, 2, 2, 72),
        (10, 0, 0.5, 76), (10, 0.5, 0.5, 74), (10, 1, 1, 72), (10, 2, 1, 67), (10, 3, 1, 72),
        (11, 0, 1, 71), (11, 1, 1, 74), (11, 2, 2, 79),
        (12, 0, 1.5, 81), (12, 1.5, 0.5, 79), (12, 2, 1, 77), (12, 3, 1, 76),
        (13, 0, 1, 74), (13, 1, 0.5, 76), (13, 1.5, 0.5, 74), (13, 2, 2, 71),
        (14, 0, 1, 72), (14, 1, 1, 76), (14, 2, 1, 79), (14, 3, 1, 76),
        (15, 0, 2, 74), (15, 2, 1, 71), (15, 3, 1, 67),
    ];

    /// <summary>
    /// What joins the tune, pads, bass, kick and hats in each bar: brushes from the fifth, an arpeggio from the ninth;
    /// both leave for the last bar, so it leads back into the bare first one.
    /// </summary>
    public static IReadOnlyList<(bool Brushes, bool Arpeggio)> Arrangement { get; } =
        [.. Enumerable.Repeat((false, false), 4), .. Enumerable.Repeat((true, false), 4), .. Enumerable.Repeat((true, true), 7), (false, false)];

    /// <summary>
    /// 16 chords * 2.4 s = 38.4 s. Adding a bar to Chords lengthens the loop, and Arrangement then
    /// needs an entry for it as well, since Render indexes both by bar.
    /// </summary>
    public static double LoopSeconds => Chords.Length * Bar;

    public static float[] Render()
    {
        var loopSamples = (int)Math.Round(LoopSeconds * SampleRate);
        // The 3 s of extra room hold what rings past the loop. The last tune note starts at 37.8 s
        // and rings for 1.1 s, so it runs 0.5 s over.
        var b = Buffer(LoopSeconds + 3);
        var noise = new SeededNoise(2024);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * Bar;
            Pad(b, start, Chords[bar]);
            Bass(b, start, Chords[bar][0] - 12);
            var (brushes, arpeggio) = Arrangement[bar];
            if (arpeggio) Arpeggio(b, start, Chords[bar]);
            Percussion(b, start, noise, brushes);
        }
        foreach (var (bar, beat, beats, note) in Tune)
            Kalimba(b, bar * Bar + beat * Beat, beats * Beat, note);

        var loop = new float[loopSamples];
        // The modulo adds the tail to the opening samples instead of cutting it off, so the start
        // of the loop already carries the ring of its end.
        for (var i = 0; i < b.Length; i++) loop[i % loopSamples] += b[i];
        return loop;
    }

    static void Kalimba(float[] b, double start, double length, int note)
    {
        var hz = Midi(note);
        // Half a second of ring beyond the written length lets notes overlap. The sustain is zero,
        // so the tone dies away by itself, and the octave above fades about three times faster,
        // leaving a purer tone after the pluck.
        var ring = length + 0.5;
        Tone(b, start, ring, hz, hz, Wave.Sine, 0.34, new Envelope(0.006, 3.2, 0, 0.08));
        Tone(b, start, ring, hz * 2, hz * 2, Wave.Sine, 0.08, new Envelope(0.004, 9, 0, 0.05));
        Tone(b, start, 0.05, hz * 4, hz * 4, Wave.Sine, 0.03, Envelope.Strike(60));
    }

    static void Pad(float[] b, double start, int[] chord)
    {
        var envelope = new Envelope(0.45, 0.4, 0.7, 0.6);
        foreach (var note in chord)
        {
            var hz = Midi(note);
            // Running 0.4 s into the next bar crosses the fading chord with the slow attack of the
            // next one.
            Tone(b, start, Bar + 0.4, hz, hz, Wave.Triangle, 0.035, envelope);
            // Tuning the sine 0.4 % sharp makes it beat slowly against the triangle, about once a
            // second for a note near 262 Hz.
            Tone(b, start, Bar + 0.4, hz * 1.004, hz * 1.004, Wave.Sine, 0.035, envelope);
        }
    }

    static void Bass(float[] b, double start, int root)
    {
        var envelope = new Envelope(0.01, 3, 0.25, 0.08);
        (double Beat, double Beats, int Note)[] pattern = [(0, 1.5, root), (1.5, 0.5, root + 7), (2, 1.5, root), (3.5, 0.5, root + 7)];
        // The four notes fill the bar's four beats without a gap, moving between the root and the
        // fifth, 7 semitones up.
        foreach (var (beat, beats, note) in pattern)
        {
            var hz = Midi(note);
            Tone(b, start + beat * Beat, beats * Beat, hz, hz, Wave.Triangle, 0.22, envelope);
            Tone(b, start + beat * Beat, beats * Beat, hz / 2, hz / 2, Wave.Sine, 0.12, envelope);
        }
    }

    static void Arpeggio(float[] b, double start, int[] chord)
    {
        for (var step = 0; step < 8; step++)
        {
            // The note index repeats every three steps and the octave jump every four, so the
            // figure shifts within the bar: 60, 64, 67 gives 72, 76, 79, 84, 76, 79, 72, 88.
            var note = chord[step % 3] + 12 + (step % 4 == 3 ? 12 : 0);
            Bell(b, start + step * Beat / 2, 0.5, Midi(note), 0.05, 8);
        }
    }

    static void Percussion(float[] b, double start, SeededNoise noise, bool withBrush)
    {
        Kick(b, start);
        Kick(b, start + 2 * Beat);
        for (var step = 0; step < 4; step++)
            Noise(b, start + (step + 0.5) * Beat, 0.06, 0.05, Envelope.Strike(70), noise, _ => 3600, FilterOutput.HighPass);
        // Hats fall between the beats and kicks on the first and third; the brushes below add the
        // second and fourth.
        if (!withBrush) return;
        Noise(b, start + Beat, 0.16, 0.07, Envelope.Strike(22), noise, _ => 1900, FilterOutput.BandPass, 0.4);
        Noise(b, start + 3 * Beat, 0.16, 0.07, Envelope.Strike(22), noise, _ => 1900, FilterOutput.BandPass, 0.4);
    }

    static void Kick(float[] b, double start) =>
        Tone(b, start, 0.2, 110, 45, Wave.Sine, 0.22, Envelope.Strike(16));
}
