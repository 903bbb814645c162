using Buzzline.Engine;

namespace Buzzline.Game.Tests;

/// <summary>The booted game with clips of known lengths put into the audio manager's registries.</summary>
public sealed class AudioStage : IDisposable
{
    readonly DataFolder _folder;

    public AudioStage(DataFolder folder, string scene = GameManager.GameplaySceneName)
    {
        _folder = folder;
        Game = new TestGame(folder).Boot(scene);
        Game.Frames();
    }

    public TestGame Game { get; }
    public AudioManager Manager => AudioManager.Instance;
    public AudioSource Music => Manager._bgmPlayer;

    /// <summary>Gives the effect id a clip of <paramref name="seconds"/> at gain 1.</summary>
    public AudioClip Effect(SfxEnum id, float seconds)
    {
        var row = Manager._listSounds.Single(r => r.name == id);
        row.clip = TestClips.Make(_folder, id.ToString(), seconds);
        row.volume = 1f;
        return row.clip;
    }

    public AudioClip Track(BGMEnum id, float seconds)
    {
        var row = Manager._listBGMs.Single(r => r.name == id);
        row.clip = TestClips.Make(_folder, "music-" + id, seconds);
        return row.clip;
    }

    public void Silence(SfxEnum id) => Manager._listSounds.Single(r => r.name == id).clip = null;

    public void Dispose() => Game.Dispose();
}
