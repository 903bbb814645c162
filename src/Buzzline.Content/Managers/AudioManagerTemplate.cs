using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The audio manager with its two registries, the effect-player template and the music source on a child node.</summary>
public static class AudioManagerTemplate
{
    public static SceneNode Build(ContentAssets assets)
    {
        var root = Template.Create(nameof(AudioManager));
        var manager = root.AddComponent<AudioManager>();
        manager._listSounds = SoundRegistry.Build(assets);
        manager._listBGMs = MusicRegistry.Build(assets);
        manager._audioPlayerTemplate = AudioPlayerTemplate.Build();
        manager._bgmPlayer = new SceneNode("Music", root).AddComponent<AudioSource>();
        return root;
    }
}
