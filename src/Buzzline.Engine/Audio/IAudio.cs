namespace Buzzline.Engine;

/// <summary>The sound device of a backend. Without one, plays return no voice and everything stays silent.</summary>
public interface IAudio
{
    /// <summary>Starts a clip from its beginning; returns the voice that plays it, or 0 when nothing can sound.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    /// <summary>Keeps a looping voice fed; called once a frame while it plays.</summary>
    void Pump(int voice);
}
