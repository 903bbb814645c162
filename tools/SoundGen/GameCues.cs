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

    public static IReadOnlyList<CueGroup> StartedTogether { get; } =
    [
        new("the win popup opens", [SfxEnum.Win, SfxEnum.ClapHand]),
        new("a bee stings the dog", [SfxEnum.XTick, SfxEnum.BeeSting]),
        new("two hives let their bees out", [SfxEnum.BeeFly, SfxEnum.BeeFly]),
    ];

    /// <summary>Every hive asks for its buzz 0.1 s after the lift, so stages of three and four hives stack more.</summary>
    public static IReadOnlyList<CueGroup> Stacked { get; } =
    [
        new("three hives", [SfxEnum.BeeFly, SfxEnum.BeeFly, SfxEnum.BeeFly]),
        new("four hives", [SfxEnum.BeeFly, SfxEnum.BeeFly, SfxEnum.BeeFly, SfxEnum.BeeFly]),
    ];

    public static string RelativePath(SfxEnum id) => $"Sfx/{id}.wav";
}
