/*
 * Plays each clip as a numbered voice kept in one table: Play creates the voice and returns its
 * number, which SetVolume, Pump and Stop look up, doing nothing once it is gone. Loaded sounds
 * stay cached per clip until Dispose, because the aliases made from them share their samples. A
 * looping voice needs Pump called regularly to refill its stream; a one-shot that has ended is
 * released at the next Play.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Buzzline.Engine.Raylib;

/// <summary>
/// Sound over raylib: one-shots on aliases of a clip's loaded sound (so copies overlap), looping clips streamed.
/// Without a sound card <see cref="Open"/> gives a silent device; sound is never fatal.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    sealed class Voice
    {
        public Sound Alias;
        public Music Music;
        /// <summary>
        /// Says which of the two handles above is filled; the other stays at its default and must
        /// not reach raylib.
        /// </summary>
        public bool Streams;
    }

    readonly Dictionary<AudioClip, Sound> _sounds = [];
    readonly Dictionary<int, Voice> _voices = [];
    readonly List<int> _finished = [];
    /// <summary>
    /// Raised before use, so the first voice is 1 and 0 is left to mean that nothing was started.
    /// </summary>
    int _lastVoice;

    RaylibAudio() { }

    /// <param name="quiet">Leaves the missing device to the game's one line: neither raylib nor the sound library print theirs.</param>
    public static IAudio Open(bool quiet)
    {
        if (quiet)
        {
            AlsaMessages.Silence();
            // Holds back warnings only while the device starts; the level returns to Warning right
            // after, whether or not a device was found.
            SetTraceLogLevel(TraceLogLevel.Error);
        }
        InitAudioDevice();
        if (quiet) SetTraceLogLevel(TraceLogLevel.Warning);
        if (IsAudioDeviceReady()) return new RaylibAudio();
        DebugLog.Warning("no sound device: the game runs silent");
        return new SilentAudio();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        DropFinished();
        var voice = loop ? Stream(clip) : Alias(clip);
        if (voice is null) return 0;
        _voices[++_lastVoice] = voice;
        // Set before playback starts, so no samples are heard at the default volume.
        SetVolume(_lastVoice, volume);
        if (voice.Streams) PlayMusicStream(voice.Music);
        else PlaySound(voice.Alias);
        return _lastVoice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var playing)) return;
        if (playing.Streams) SetMusicVolume(playing.Music, volume);
        else SetSoundVolume(playing.Alias, volume);
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var playing)) Release(playing);
    }

    public void Pump(int voice)
    {
        if (_voices.TryGetValue(voice, out var playing) && playing.Streams) UpdateMusicStream(playing.Music);
    }

    Voice? Stream(AudioClip clip)
    {
        // Opens a stream of its own for each call, so one looping clip can run in several voices
        // with separate positions.
        var music = LoadMusicStream(clip.SourcePath);
        if (!IsMusicValid(music))
        {
            DebugLog.Warning($"sound {clip.SourcePath} could not be streamed");
            return null;
        }
        music.Looping = true;
        return new Voice { Music = music, Streams = true };
    }

    Voice? Alias(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            sound = LoadSound(clip.SourcePath);
            // Stored even when loading failed, so a bad file is read and reported once and later
            // plays return null quietly.
            _sounds[clip] = sound;
            if (!IsSoundValid(sound)) DebugLog.Warning($"sound {clip.SourcePath} could not be loaded");
        }
        return IsSoundValid(sound) ? new Voice { Alias = LoadSoundAlias(sound) } : null;
    }

    void DropFinished()
    {
        // Streams are skipped because they loop until stopped.
        foreach (var (id, voice) in _voices)
            if (!voice.Streams && !IsSoundPlaying(voice.Alias)) _finished.Add(id);
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }

    static void Release(Voice voice)
    {
        if (voice.Streams)
        {
            StopMusicStream(voice.Music);
            UnloadMusicStream(voice.Music);
        }
        else
        {
            StopSound(voice.Alias);
            UnloadSoundAlias(voice.Alias);
        }
    }

    public void Dispose()
    {
        // Aliases go before the sounds whose samples they share, and the device closes last.
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        foreach (var sound in _sounds.Values)
            if (IsSoundValid(sound)) UnloadSound(sound);
        _sounds.Clear();
        CloseAudioDevice();
    }
}
