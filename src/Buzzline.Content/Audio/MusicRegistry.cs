using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>One row per music id; the game ships a menu track only, so the other rows have no clip by design.</summary>
public static class MusicRegistry
{
    static readonly BGMEnum[] Shipped = [BGMEnum.MainMenu];

    public static List<AudioManager.BGMPlayData> Build(ContentAssets assets) =>
    [
        .. Enum.GetValues<BGMEnum>().Select(id => new AudioManager.BGMPlayData
        {
            name = id,
            clip = Shipped.Contains(id) ? assets.Music(id.ToString()) : null,
        }),
    ];
}
