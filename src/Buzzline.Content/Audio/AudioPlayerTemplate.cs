using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The pooled effect player: a node with its sound source.</summary>
public static class AudioPlayerTemplate
{
    public static AudioPlayer Build()
    {
        var root = Template.Create(nameof(AudioPlayer));
        var player = root.AddComponent<AudioPlayer>();
        player._audioSource = root.AddComponent<AudioSource>();
        return player;
    }
}
