namespace Buzzline.Engine;

/// <summary>No sound device: nothing sounds, nothing fails.</summary>
public sealed class SilentAudio : IAudio
{
    public int Play(AudioClip clip, float volume, bool loop) => 0;
    public void SetVolume(int voice, float volume) { }
    public void Stop(int voice) { }
    public void Pump(int voice) { }
}
