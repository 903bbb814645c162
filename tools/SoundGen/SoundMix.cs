using Buzzline.Content;
using Buzzline.Game;

namespace SoundGen;

/// <summary>The committed sounds as the game plays them: each effect at its registry gain, the menu music at full volume.</summary>
public sealed class SoundMix
{
    public const string MusicPath = "Bgm/MainMenu.wav";

    SoundMix(Dictionary<SfxEnum, MeasuredSound> effects, MeasuredSound music)
    {
        Effects = effects;
        Music = music;
        var seconds = Loudness.Levels(music.Samples, music.SampleRate, 1, 0.1, circular: true);
        LoudestSecondStart = (int)Math.Round(Array.IndexOf(seconds, seconds.Max()) * 0.1 * music.SampleRate);
    }

    public IReadOnlyDictionary<SfxEnum, MeasuredSound> Effects { get; }
    public MeasuredSound Music { get; }

    /// <summary>The first sample of the music's loudest second.</summary>
    public int LoudestSecondStart { get; }

    public static SoundMix Read(string soundsFolder) => new(
        Enum.GetValues<SfxEnum>().ToDictionary(id => id, id => MeasuredSound.Read(soundsFolder, GameCues.RelativePath(id), SoundRegistry.Gain(id))),
        MeasuredSound.Read(soundsFolder, MusicPath, 1f));

    /// <summary>
    /// The highest sample, in dBFS, of the cues started together over the music, whatever sample of the music's loudest
    /// second (or of the whole loop) they start on.
    /// </summary>
    public double PeakOver(CueGroup group, bool anywhereInLoop)
    {
        var rate = Music.SampleRate;
        var sum = Together(group);
        // Sample i of the cues meets the music somewhere in a window of starts: only that window's extremes matter.
        var music = Music.Samples;
        var (first, starts) = anywhereInLoop ? (0, music.Length) : (LoudestSecondStart, rate);
        var heard = new double[sum.Length + starts - 1];
        for (var i = 0; i < heard.Length; i++) heard[i] = music[(first + i) % music.Length];
        var highest = SlidingWindow.Highest(heard, starts);
        var lowest = SlidingWindow.Lowest(heard, starts);
        var peak = 0.0;
        for (var i = 0; i < sum.Length; i++) peak = Math.Max(peak, Math.Max(Math.Abs(sum[i] + highest[i]), Math.Abs(sum[i] + lowest[i])));
        return TruePeak.Decibels(peak);
    }

    /// <summary>
    /// The highest sample, in dBFS, of the cues over the buzz of the given number of hives and the music, at the worst
    /// moment of each: the buzz and the music may be anywhere when the cues start.
    /// </summary>
    public double WorstOverBuzz(CueGroup group, int hives)
    {
        var buzz = Effects[SfxEnum.BeeFly];
        var highest = hives * buzz.Samples.Max() * buzz.Gain + Music.Samples.Max();
        var lowest = hives * buzz.Samples.Min() * buzz.Gain + Music.Samples.Min();
        return TruePeak.Decibels(Together(group).Max(x => Math.Max(Math.Abs(x + highest), Math.Abs(x + lowest))));
    }

    /// <summary>The loudness of the cues started together, without the music.</summary>
    public double LoudnessOf(CueGroup group) => Loudness.Integrated([.. Together(group).Select(x => (float)x)], Music.SampleRate);

    /// <summary>The cues at their gains, summed from the frame they start in.</summary>
    double[] Together(CueGroup group)
    {
        var sum = new double[group.Cues.Max(id => Effects[id].Samples.Length)];
        foreach (var cue in group.Cues.Select(id => Effects[id]))
        {
            if (cue.SampleRate != Music.SampleRate)
                throw new InvalidDataException($"{cue.RelativePath} is at {cue.SampleRate} Hz, the music at {Music.SampleRate} Hz");
            for (var i = 0; i < cue.Samples.Length; i++) sum[i] += cue.Samples[i] * cue.Gain;
        }
        return sum;
    }
}
