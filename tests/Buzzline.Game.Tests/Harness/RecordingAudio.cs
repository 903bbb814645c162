using Buzzline.Engine;

namespace Buzzline.Game.Tests;

/// <summary>A sound device that remembers every voice it was asked to play, its volume and whether it was stopped.</summary>
public sealed class RecordingAudio : IAudio
{
    public sealed class Voice(int id, AudioClip clip, float volume, bool loop)
    {
        public int Id { get; } = id;
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Volume { get; set; } = volume;
        public bool Stopped { get; set; }
    }

    public List<Voice> Voices { get; } = [];

    public IEnumerable<Voice> Of(AudioClip? clip) => Voices.Where(v => v.Clip == clip);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Voices.Add(new Voice(Voices.Count + 1, clip, volume, loop));
        return Voices.Count;
    }

    public void SetVolume(int voice, float volume) => Voices[voice - 1].Volume = volume;

    public void Stop(int voice) => Voices[voice - 1].Stopped = true;

    public void Pump(int voice)
    {
    }
}
