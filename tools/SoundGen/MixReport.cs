/*
 * Turns a SoundMix into markdown tables of single sounds, cues that start together, cues over the
 * buzz, and octave bands. Write takes the groups and ids from GameCues and asks the mix or the
 * MeasuredSound for the figures, so it only selects, labels and formats. The ids in
 * GameCues.Played and GameCues.Danger need an entry in mix.Effects.
 */
using System.Globalization;
using System.Text;
using Buzzline.Game;

namespace SoundGen;

/// <summary>The table of every sound's figures and of the cues that meet, as markdown.</summary>
public static class MixReport
{
    /// <summary>
    /// Each centre is double the one before, matching the one-octave width that BandLevel gets from
    /// its q of √2 (width = centre / q).
    /// </summary>
    public static readonly double[] OctaveBands = [125, 250, 500, 1000, 2000, 4000, 8000];

    public static string Write(SoundMix mix)
    {
        var text = new StringBuilder();
        Line(text, "| sound | length s | rate Hz | peak dBFS | true peak dBTP | loudness LUFS | gain | as played LUFS |");
        Line(text, "|---|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var sound in mix.Effects.Values.Append(mix.Music))
        {
            // Both comparisons are by reference, as MeasuredSound is a plain class, so the mark
            // depends on the mix handing out the same instances.
            var played = sound == mix.Music || GameCues.Played.Any(id => mix.Effects[id] == sound) ? "" : " (not played)";
            Line(text, $"| {sound.RelativePath}{played} | {sound.Seconds:0.00} | {sound.SampleRate} | {sound.PeakDb:0.0} | {sound.TruePeakDb:0.0} | {sound.Loudness:0.0} | {sound.Gain:0.00} | {sound.PlayedLoudness:0.0} |");
        }
        var effects = GameCues.Played.Select(id => mix.Effects[id].PlayedLoudness).ToList();
        Line(text, "");
        // The last figure is positive when even the quietest played effect is louder than the
        // music, both measured after their gain.
        Line(text, $"Played effects: {effects.Min():0.0} to {effects.Max():0.0} LUFS ({effects.Max() - effects.Min():0.0} LU apart); " +
            $"the quietest less the music: {effects.Min() - mix.Music.PlayedLoudness:0.0} LU.");
        Line(text, "");
        // LoudestSecondStart is a sample index, so it is divided by the music's rate to print
        // seconds.
        Line(text, $"| started together | together LUFS | peak over the loudest second ({mix.LoudestSecondStart / (double)mix.Music.SampleRate:0.0} s) dBFS | peak anywhere in the loop dBFS |");
        Line(text, "|---|---:|---:|---:|");
        foreach (var group in GameCues.StartedTogether)
            Line(text, $"| {group.When}: {string.Join(" + ", group.Cues)} | {mix.LoudnessOf(group):0.0} | {mix.PeakOver(group, false):0.0} | {mix.PeakOver(group, true):0.0} |");
        Line(text, "");
        // Header, separator and rows are all built from this array, which keeps their column
        // counts equal; a mismatch would break the markdown table.
        int[] hives = [.. Enumerable.Range(1, GameCues.MostHives)];
        Line(text, "| over the buzz, worst moment, dBFS | " + string.Join(" | ", hives.Select(n => n == 1 ? "1 hive" : $"{n} hives")) + " |");
        Line(text, "|---|" + string.Concat(hives.Select(_ => "---:|")));
        foreach (var group in GameCues.OverTheBuzz)
            Line(text, $"| {group.When}: {string.Join(" + ", group.Cues)} | " + string.Join(" | ", hives.Select(n => mix.WorstOverBuzz(group, n).ToString("0.0", CultureInfo.InvariantCulture))) + " |");
        Line(text, "");
        Line(text, "| octave band level dB | " + string.Join(" | ", OctaveBands.Select(hz => hz < 1000 ? $"{hz:0} Hz" : $"{hz / 1000:0} kHz")) + " |");
        Line(text, "|---|" + string.Concat(OctaveBands.Select(_ => "---:|")));
        // The music comes first, as the row to compare the danger cues against, band by band.
        foreach (var sound in GameCues.Danger.Select(id => mix.Effects[id]).Prepend(mix.Music))
            Line(text, $"| {sound.RelativePath} | " + string.Join(" | ", OctaveBands.Select(hz => sound.BandLevel(hz).ToString("0.0", CultureInfo.InvariantCulture))) + " |");
        return text.ToString();
    }

    static void Line(StringBuilder text, FormattableString line) => text.Append(FormattableString.Invariant(line)).Append('\n');

    static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
