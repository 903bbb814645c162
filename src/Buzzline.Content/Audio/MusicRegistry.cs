using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The tracks the game ships (a menu track only); the audio manager gives every other id an empty row.</summary>
public static class MusicRegistry
{
    static readonly BGMEnum[] Shipped = [BGMEnum.MainMenu];

    public static List<AudioManager.BGMPlayData> Build(ContentAssets assets) =>
        [.. Shipped.Select(id => new AudioManager.BGMPlayData { name = id, clip = assets.Music(id.ToString()) })];
}
