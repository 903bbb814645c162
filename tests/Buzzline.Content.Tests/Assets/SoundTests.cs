/*
 * Ties the committed WAV files to the SoundGen generator and checks that they suit their use.
 * Clips rendered from SoundBank are compared with the files in the sounds folder, both by content
 * and by the set of paths. The format and length tests load the files through the engine's
 * AudioClip, while the loop tests look at the generator's own samples and arrangement.
 */
using Buzzline.Engine;
using SoundGen;

namespace Buzzline.Content.Tests.Assets;

public class SoundTests
{
    public static TheoryData<string> SoundFiles => ContentFolder.Files(ContentFolder.Sounds, "*.wav");

    public static TheoryData<string> GeneratedClips
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var clip in SoundBank.All) data.Add(clip.RelativePath);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(GeneratedClips))]
    public void Rerunning_the_generator_gives_the_committed_bytes(string relativePath)
    {
        // Rows carry only the path, so the clip is found again by it; Single fails if two clips
        // claim the same path.
        var clip = SoundBank.All.Single(c => c.RelativePath == relativePath);
        var committed = File.ReadAllBytes(Path.Combine(ContentFolder.Sounds, relativePath));
        Assert.True(committed.AsSpan().SequenceEqual(clip.Encode()),
            $"{relativePath} differs from the generator's output: run `dotnet run --project tools/SoundGen` and commit");
    }

    [Fact]
    public void Every_sound_file_comes_from_the_generator()
    {
        // The sequences are compared position by position, so a stray file fails as surely as a
        // missing one. The ordinal sort keeps the expected order independent of the machine's
        // culture.
        Assert.Equal(SoundBank.All.Select(c => c.RelativePath).Order(StringComparer.Ordinal), ContentFolder.RelativePaths(ContentFolder.Sounds, "*.wav"));
    }

    [Theory]
    [MemberData(nameof(SoundFiles))]
    public void Every_sound_loads_as_mono_16_bit_at_44100_Hz_with_a_length(string relativePath)
    {
        var clip = AudioClip.Load(Path.Combine(ContentFolder.Sounds, relativePath));
        Assert.Equal((1, 44100, 16), (clip.Format.Channels, clip.Format.SampleRate, clip.Format.BitsPerSample));
        Assert.True(clip.LengthSeconds > 0.05, $"{relativePath} lasts only {clip.LengthSeconds:0.000} s");
    }

    /// <summary>
    /// Both bounds are inclusive and in seconds.
    /// </summary>
    [Theory]
    [InlineData("Sfx/Button.wav", 0.05, 0.5)]
    [InlineData("Sfx/VTick.wav", 0.2, 1.5)]
    [InlineData("Sfx/XTick.wav", 0.2, 1.5)]
    [InlineData("Sfx/BeeFly.wav", 12.0, 16.0)]
    [InlineData("Sfx/BeeSting.wav", 0.1, 1.0)]
    [InlineData("Sfx/DogInjured.wav", 0.2, 1.5)]
    [InlineData("Sfx/Win.wav", 0.5, 3.0)]
    [InlineData("Sfx/ClapHand.wav", 0.5, 3.0)]
    [InlineData("Bgm/MainMenu.wav", 30.0, 90.0)]
    public void A_requested_sound_lasts_as_its_use_needs(string relativePath, double minSeconds, double maxSeconds)
    {
        var clip = AudioClip.Load(Path.Combine(ContentFolder.Sounds, relativePath));
        Assert.InRange(clip.LengthSeconds, minSeconds, maxSeconds);
    }

    [Fact]
    public void The_menu_music_loops_without_a_jump()
    {
        var samples = SoundBank.All.Single(c => c.RelativePath == SoundMix.MusicPath).Samples();
        // When the track loops, the last sample is followed by the first, so their difference is
        // the step heard at the join.
        var seam = Math.Abs(samples[0] - samples[^1]);
        // Pairs each sample with its successor and averages the absolute steps. With an average
        // step of 0.002, the seam must stay below 0.04.
        var typicalStep = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Average();
        Assert.True(seam < 20 * typicalStep, $"jump of {seam:0.0000} at the loop point");
    }

    [Fact]
    public void The_menu_music_builds_up_and_its_last_bar_is_as_bare_as_its_first_so_the_loop_drops_nothing_at_the_join()
    {
        // Each entry of the arrangement is one bar of 2.4 s, so the loop length must change along
        // with the number of bars.
        Assert.Equal(MenuMusic.LoopSeconds, MenuMusic.Arrangement.Count * 2.4, 6);
        Assert.Equal(MenuMusic.Arrangement[0], MenuMusic.Arrangement[^1]);
        Assert.Contains((true, true), MenuMusic.Arrangement);
    }
}
