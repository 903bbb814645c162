using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>One row per music id, each with the track of its name (the game ships a menu track only).</summary>
public static class MusicRegistry
{
    public static List<AudioManager.BGMPlayData> Build(ContentAssets assets) =>
    [
        .. Enum.GetValues<BGMEnum>().Select(id => new AudioManager.BGMPlayData { name = id, clip = assets.Music(id.ToString()) }),
    ];
}
