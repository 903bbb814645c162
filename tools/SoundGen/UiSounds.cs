/*
 * Renders the interface effects, each from fixed notes and times into a new buffer. Synth's Tone,
 * Bell and Noise add the layers, and SoundBank hands the methods to SoundClip, which calls them
 * when a clip is rendered and masters the result. Start plus length stays within the buffer in
 * every layer, because Synth would cut off anything beyond it.
 */
using static SoundGen.Synth;

namespace SoundGen;

/// <summary>Short, soft interface sounds: clicks, panel swishes, rewards and the end-of-stage marks.</summary>
public static class UiSounds
{
    public static float[] Button()
    {
        var b = Buffer(0.1);
        Tone(b, 0, 0.1, 1100, 650, Wave.Sine, 0.8, Envelope.Strike(45));
        Tone(b, 0, 0.03, 2200, 1800, Wave.Triangle, 0.15, Envelope.Strike(120));
        return b;
    }

    public static float[] PanelOpen()
    {
        var b = Buffer(0.22);
        Tone(b, 0, 0.22, 380, 760, Wave.Triangle, 0.6, new Envelope(0.02, 14, 0, 0.05));
        Noise(b, 0, 0.2, 0.25, new Envelope(0.05, 12, 0, 0.05), new SeededNoise(11), t => 800 + 8000 * t, FilterOutput.BandPass);
        return b;
    }

    public static float[] PanelClose()
    {
        var b = Buffer(0.22);
        Tone(b, 0, 0.22, 760, 380, Wave.Triangle, 0.6, new Envelope(0.01, 14, 0, 0.05));
        // This sweep mirrors PanelOpen's, falling from 2400 to 800 Hz in 0.2 s. It is linear and
        // would reach zero at 0.3 s, so a longer layer needs a gentler slope.
        Noise(b, 0, 0.2, 0.25, new Envelope(0.02, 12, 0, 0.05), new SeededNoise(12), t => 2400 - 8000 * t, FilterOutput.BandPass);
        return b;
    }

    public static float[] AddLive()
    {
        var b = Buffer(0.6);
        int[] notes = [72, 76, 79, 84];
        // Later bells are shortened by their delay so that all end together: the fourth starts at
        // 0.24 s and lasts 0.36 s.
        for (var i = 0; i < notes.Length; i++) Bell(b, i * 0.08, 0.6 - i * 0.08, Midi(notes[i]), 0.5, 7);
        return b;
    }

    public static float[] AddCoinAndDiamond()
    {
        var b = Buffer(0.5);
        Tone(b, 0, 0.09, Midi(83), Midi(83), Wave.SoftSquare, 0.35, new Envelope(0.002, 5, 0.6, 0.01));
        // Starting 10 ms before the first note ends leaves no gap between the two. The bell below
        // doubles this note an octave higher.
        Tone(b, 0.08, 0.42, Midi(88), Midi(88), Wave.SoftSquare, 0.35, Envelope.Strike(7));
        Bell(b, 0.08, 0.42, Midi(100), 0.15, 9);
        return b;
    }

    public static float[] VTick()
    {
        var b = Buffer(0.7);
        Bell(b, 0, 0.7, Midi(79), 0.5, 6);
        Bell(b, 0.09, 0.61, Midi(84), 0.6, 5);
        Bell(b, 0.09, 0.61, Midi(88), 0.25, 5);
        return b;
    }

    public static float[] XTick()
    {
        var b = Buffer(0.55);
        Tone(b, 0, 0.2, Midi(64), Midi(63), Wave.SoftSquare, 0.4, new Envelope(0.005, 8, 0.3, 0.04));
        Tone(b, 0.18, 0.37, Midi(60), Midi(58), Wave.SoftSquare, 0.4, new Envelope(0.005, 6, 0.2, 0.1));
        // The sine follows the second note exactly one octave lower, so its times and envelope
        // must change along with the line above.
        Tone(b, 0.18, 0.37, Midi(48), Midi(46), Wave.Sine, 0.4, new Envelope(0.005, 6, 0.2, 0.1));
        return b;
    }

    public static float[] TileMatch()
    {
        var b = Buffer(0.35);
        int[] notes = [84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++) Bell(b, i * 0.035, 0.35 - i * 0.035, Midi(notes[i]), 0.4, 14);
        return b;
    }

    public static float[] StarPop()
    {
        var b = Buffer(0.45);
        Tone(b, 0, 0.06, 260, 900, Wave.Sine, 0.8, new Envelope(0.002, 30, 0, 0.01));
        // The bell enters at 0.04 s, while the rising sweep still has 20 ms to run, which joins
        // the two into one sound.
        Bell(b, 0.04, 0.41, Midi(93), 0.35, 8);
        Bell(b, 0.1, 0.35, Midi(100), 0.25, 10);
        return b;
    }
}
