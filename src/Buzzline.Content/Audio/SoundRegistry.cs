using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>One row per effect id, each with the sound file of its name; quieter gains for the sounds that repeat often.</summary>
public static class SoundRegistry
{
    static readonly Dictionary<SfxEnum, float> Gains = new()
    {
        [SfxEnum.Button] = 0.9f,
    };

    /// <summary>The gain the row of an effect plays it at.</summary>
    public static float Gain(SfxEnum id) => Gains.GetValueOrDefault(id, 1f);

    public static List<AudioManager.SoundPlayData> Build(ContentAssets assets) =>
    [
        .. Enum.GetValues<SfxEnum>().Select(id => new AudioManager.SoundPlayData
        {
            name = id,
            clip = assets.Effect(id.ToString()),
            volume = Gain(id),
        }),
    ];
}
