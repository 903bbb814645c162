/*
 * Tests clip loading and the play state of sources without a sound device. Wav writes small silent
 * files into a temporary folder, AudioClip.Load reads their length, and the HeadlessWorld's steps
 * of 1/60 s move the time by which a source decides whether it still plays. The allocation test
 * also plugs in Voices, a backend that makes no sound.
 */
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    readonly HeadlessWorld _world = new();
    readonly string _folder = Directory.CreateTempSubdirectory("buzzline-audio").FullName;

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Writes a silent 16-bit PCM file. The length in seconds is frames / sampleRate whatever the
    /// channel count, so 13230 frames at 44100 give 0.3 s.
    /// </summary>
    string Wav(string name, int sampleRate, int channels, int frames, bool withExtraChunk = false)
    {
        var path = Path.Combine(_folder, name + ".wav");
        // Disposed on return, so the file is complete and closed before the caller loads it.
        using var writer = new BinaryWriter(File.Create(path));
        var data = frames * channels * 2;
        // The u8 literal writes the four bare bytes; a plain string would get a length prefix from
        // BinaryWriter and spoil the header.
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes. The extra chunk adds 14: 8 for its
        // header, 5 of content and 1 of padding.
        writer.Write(36 + data + (withExtraChunk ? 13 + 1 : 0));
        writer.Write("WAVE"u8);
        if (withExtraChunk)
        {
            writer.Write("LIST"u8);
            writer.Write(5);
            writer.Write("odd!!"u8);
            // Chunks start at even offsets, so 5 bytes need a pad byte that the chunk's own size
            // does not count. A reader that skips just 5 bytes would miss the next chunk.
            writer.Write((byte)0);
        }
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data);
        writer.Write(new byte[data]);
        return path;
    }

    [Theory]
    [InlineData(44100, 1, 13230, false, 0.3f)]
    [InlineData(22050, 2, 22050, true, 1f)]
    public void A_clip_knows_its_length_from_the_header_with_no_sound_device(int rate, int channels, int frames, bool extraChunk, float seconds)
    {
        var clip = AudioClip.Load(Wav("Button", rate, channels, frames, extraChunk));
        Assert.Equal(seconds, clip.LengthSeconds, 5);
        Assert.Equal("Button", clip.Name);
    }

    [Fact]
    public void A_file_that_is_not_a_wav_fails_with_its_name()
    {
        var path = Path.Combine(_folder, "Broken.wav");
        File.WriteAllText(path, "not a sound");
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.Load(path));
        Assert.Contains(path, error.Message);
    }

    /// <summary>
    /// Hands out voice numbers 1, 2, 3 and allocates nothing itself, so the measured bytes can come
    /// only from the engine's code.
    /// </summary>
    sealed class Voices : IAudio
    {
        int _last;
        public int Play(AudioClip clip, float volume, bool loop) => ++_last;
        public void SetVolume(int voice, float volume) { }
        public void Stop(int voice) { }
        public void Pump(int voice) { }
    }

    [Fact]
    public void A_new_sources_one_shots_allocate_nothing_and_finished_ones_are_dropped()
    {
        _world.Backend.Audio = new Voices();
        var clip = AudioClip.Load(Wav("Tick", 44100, 1, 4410));
        new SceneNode("Warm").AddComponent<AudioSource>().PlayOneShot(clip); // the code's own first run
        var source = new SceneNode("Player").AddComponent<AudioSource>();

        // The counter covers this thread alone, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);
        var first = GC.GetAllocatedBytesForCurrentThread() - before;
        // 10 steps outlast the clip's 6, so both one-shots are over before the second measurement
        // starts.
        _world.Step(10);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            source.PlayOneShot(clip);
            _world.Step(7); // past the clip's 0.1 s, so each one-shot finds the last one finished
        }
        // The world's steps lie inside this measurement too, so they must be free of allocations
        // as well as PlayOneShot.
        var later = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 0L), (first, later));
    }

    [Fact]
    public void A_source_reports_playing_for_the_clips_length_and_a_loop_until_stopped()
    {
        var clip = AudioClip.Load(Wav("Tick", 44100, 1, 13230));
        var source = new SceneNode("Player").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        source.PlayOneShot(clip, 0.5f);
        // The clip lasts 0.3 s, which is 18 steps: after 17 it still plays, and after 19 it has
        // ended.
        _world.Step(17);
        Assert.True(source.IsPlaying);
        _world.Step(2);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        // A volume above the range is accepted and held at 1, as checked below.
        source.Volume = 3f;
        source.Play();
        _world.Step(600);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Volume);
        source.Stop();
        Assert.False(source.IsPlaying);
    }
}
