/*
 * Measures the committed sounds and music as one mix and holds them to the loudness targets in
 * Mastering. The mix and the shipped stages are read once into static fields and shared by the
 * tests. GameCues supplies the effects and groups to check, while the stages supply the real hive
 * counts and chase lengths.
 */
using Buzzline.Game;
using SoundGen;

namespace Buzzline.Content.Tests.Assets;

/// <summary>The committed sounds as the player hears them: effects at their registry gains over the menu music.</summary>
public class SoundMixTests
{
    static readonly SoundMix Mix = SoundMix.Read(ContentFolder.Sounds);
    static readonly List<StageFile> Stages =
        [.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Stages"), "*.json", SearchOption.AllDirectories).Select(StageFileReader.ReadFile)];

    /// <summary>A hive asks for its buzz this long after the lift.</summary>
    const double HiveCallSeconds = 0.1;

    public static TheoryData<SfxEnum> Played => [.. GameCues.Played];
    public static TheoryData<SfxEnum> Danger => [.. GameCues.Danger];
    public static TheoryData<string> StartedTogether => [.. GameCues.StartedTogether.Select(g => g.When)];

    [Theory]
    [MemberData(nameof(Played))]
    public void Every_effect_the_game_plays_is_within_2_LU_of_the_effects_loudness_and_4_LU_over_the_music(SfxEnum id)
    {
        var played = Mix.Effects[id].PlayedLoudness;

        Assert.InRange(played, Mastering.EffectLufs - 2, Mastering.EffectLufs + 2);
        // The margin is a difference in LU: an effect at -19 LUFS over music at -23 LUFS gives 4
        // and just passes.
        Assert.True(played - Mix.Music.PlayedLoudness >= 4, $"{id} at {played:0.0} LUFS, the music at {Mix.Music.PlayedLoudness:0.0} LUFS");
    }

    [Fact]
    public void The_music_plays_at_about_minus_23_LUFS()
    {
        Assert.InRange(Mix.Music.PlayedLoudness, Mastering.MusicLufs - 1, Mastering.MusicLufs + 1);
    }

    [Theory]
    [MemberData(nameof(StartedTogether))]
    public void Cues_started_in_one_frame_stay_under_minus_1_dBFS_over_any_moment_of_the_music(string when)
    {
        // The theory passes only the group's label, so the group is looked up again here; Single
        // fails if two groups share a label.
        var group = GameCues.StartedTogether.Single(g => g.When == when);

        Assert.True(Mix.PeakOver(group, anywhereInLoop: true) < -1, $"{when}: {Mix.PeakOver(group, anywhereInLoop: true):0.0} dBFS");
    }

    [Fact]
    public void The_buzzes_checked_together_cover_the_stage_with_the_most_hives()
    {
        // A new stage with more hives than any other fails here until GameCues.MostHives is raised
        // to match.
        Assert.Equal(GameCues.MostHives, Stages.Max(s => s.Of(StageHive.Kind).Count));
    }

    [Fact]
    public void The_buzz_holds_its_level_through_the_longest_chase_and_fades_only_after_it()
    {
        var longestChase = Stages.Max(s => s.CountdownSeconds) + HiveCallSeconds;
        var buzz = Mix.Effects[SfxEnum.BeeFly];

        // Checked before the levels, because the slice below needs windows that reach the end of
        // the chase.
        Assert.True(buzz.Seconds >= longestChase, $"the buzz lasts {buzz.Seconds:0.0} s, the longest chase {longestChase:0.0} s");
        // 400 ms windows a tenth of a second apart, from the end of the fade-in to the end of the chase.
        var windows = Loudness.Levels(buzz.Samples, buzz.SampleRate, 0.4, 0.1, circular: false)[3..(int)((longestChase - 0.4) * 10)];
        Assert.True(windows.Min() > buzz.Loudness - 3, $"the buzz drops to {windows.Min():0.0} LUFS, {buzz.Loudness:0.0} over the clip");
    }

    [Theory]
    [MemberData(nameof(Danger))]
    public void A_danger_cue_stands_4_dB_over_the_music_in_every_band_where_the_music_is_weak(SfxEnum id)
    {
        var music = MixReport.OctaveBands.ToDictionary(hz => hz, Mix.Music.BandLevel);
        // Weak means more than 10 dB below the loudest band: with a peak of -20 dB, a band at -31
        // counts and one at -30 does not.
        var weak = music.Where(band => band.Value < music.Values.Max() - 10).Select(band => band.Key).ToList();

        // Assert.All passes on an empty list, so without this line music with no weak band would
        // prove nothing.
        Assert.NotEmpty(weak);
        Assert.All(weak, hz => Assert.True(Mix.Effects[id].BandLevel(hz) - music[hz] >= 4,
            $"{id} at {hz} Hz: {Mix.Effects[id].BandLevel(hz):0.0} dB, the music {music[hz]:0.0} dB"));
    }
}
