using Buzzline.Game;

namespace SoundGen;

/// <summary>Cues that the game starts in one frame: what the player hears at once.</summary>
public sealed record CueGroup(string When, SfxEnum[] Cues);

/// <summary>The effects the game asks for, and which of them start together.</summary>
public static class GameCues
{
    public static IReadOnlyList<SfxEnum> Played { get; } =
        [SfxEnum.Button, SfxEnum.VTick, SfxEnum.XTick, SfxEnum.BeeFly, SfxEnum.BeeSting, SfxEnum.DogInjured, SfxEnum.Win, SfxEnum.ClapHand];

    /// <summary>The danger cues: they must stand out of the music.</summary>
    public static IReadOnlyList<SfxEnum> Danger { get; } = [SfxEnum.BeeFly, SfxEnum.BeeSting];

    /// <summary>Every hive asks for its buzz 0.1 s after the lift, so a stage of n hives starts n buzzes at once.</summary>
    public static IReadOnlyList<CueGroup> StartedTogether { get; } =
    [
        new("the win popup opens", [SfxEnum.Win, SfxEnum.ClapHand]),
        new("a bee stings the dog", [SfxEnum.XTick, SfxEnum.BeeSting]),
        .. Enumerable.Range(2, MostHives - 1).Select(hives => new CueGroup($"{hives} hives let their bees out", [.. Enumerable.Repeat(SfxEnum.BeeFly, hives)])),
    ];

    /// <summary>
    /// Cues that can sound while the buzz plays on: the bees keep their buzz through a loss and, frozen, through a win,
    /// until the clip ends or the stage is left.
    /// </summary>
    public static IReadOnlyList<CueGroup> OverTheBuzz { get; } =
    [
        StartedTogether[1],
        new("the dog yelps", [SfxEnum.DogInjured]),
        new("the check mark", [SfxEnum.VTick]),
        StartedTogether[0],
    ];

    /// <summary>The most hives of any stage.</summary>
    public const int MostHives = 4;

    public static string RelativePath(SfxEnum id) => $"Sfx/{id}.wav";
}
