namespace Buzzline.Engine;

/// <summary>
/// Plays sounds on a node: its own clip (looping or not) and any number of one-shots, all at its volume. Whether it
/// plays is kept on the engine's real-time clock, so states and lengths are the same with or without a sound device.
/// </summary>
public sealed class AudioSource : Component
{
    static readonly SilentAudio Silence = new();

    float _volume = 1f;
    [NonSerialized] int _voice;
    [NonSerialized] bool _playing;
    [NonSerialized] double _startedAt;
    // Room made with the source, so that its first one-shots allocate nothing.
    [NonSerialized] readonly List<OneShot> _oneShots = new(4);

    readonly record struct OneShot(int Voice, float VolumeScale, double EndsAt);

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Starts the clip when the node comes alive.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Gain from 0 to 1 of the clip and of the one-shots that are still sounding.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) Audio.SetVolume(_voice, _volume);
            foreach (var shot in _oneShots) Audio.SetVolume(shot.Voice, _volume * shot.VolumeScale);
        }
    }

    /// <summary>The clip plays: started, not stopped, and looping or not yet at its end.</summary>
    public bool IsPlaying => _playing && Clip is not null && (Loop || Now - _startedAt < Clip.LengthSeconds);

    static IAudio Audio => GameHost.Current?.Backend.Audio ?? Silence;

    static double Now => Time.UnscaledSinceStartPrecise;

    /// <summary>Plays the clip from its beginning, replacing what it played before; nothing without a clip.</summary>
    public void Play()
    {
        StopClip();
        if (Clip is null) return;
        _voice = Audio.Play(Clip, _volume, Loop);
        _playing = true;
        _startedAt = Now;
    }

    /// <summary>Plays a clip once on top of whatever plays, at the volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        DropFinishedOneShots();
        var voice = Audio.Play(clip, _volume * volumeScale, loop: false);
        if (voice != 0) _oneShots.Add(new OneShot(voice, volumeScale, Now + clip.LengthSeconds));
    }

    /// <summary>Silences the clip and every one-shot at once.</summary>
    public void Stop()
    {
        StopClip();
        foreach (var shot in _oneShots) Audio.Stop(shot.Voice);
        _oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnUpdate()
    {
        if (_voice != 0 && Loop) Audio.Pump(_voice);
    }

    protected internal override void OnDisable() => Stop();

    void StopClip()
    {
        if (_voice != 0) Audio.Stop(_voice);
        _voice = 0;
        _playing = false;
    }

    void DropFinishedOneShots()
    {
        var now = Now;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (_oneShots[i].EndsAt <= now) _oneShots.RemoveAt(i);
    }
}
