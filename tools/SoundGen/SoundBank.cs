namespace SoundGen;

/// <summary>Every sound file of the game, named after its sound or music id.</summary>
public static class SoundBank
{
    public static IReadOnlyList<SoundClip> All { get; } =
    [
        SoundClip.Effect("Sfx/Button.wav", UiSounds.Button),
        SoundClip.Effect("Sfx/PanelClose.wav", UiSounds.PanelClose),
        SoundClip.Effect("Sfx/PanelOpen.wav", UiSounds.PanelOpen),
        SoundClip.Effect("Sfx/AddLive.wav", UiSounds.AddLive),
        SoundClip.Effect("Sfx/AddCoinAndDiamond.wav", UiSounds.AddCoinAndDiamond),
        SoundClip.Effect("Sfx/Cheering.wav", CelebrationSounds.Cheering),
        SoundClip.Effect("Sfx/VTick.wav", UiSounds.VTick),
        SoundClip.Effect("Sfx/XTick.wav", UiSounds.XTick),
        SoundClip.Effect("Sfx/TileMatch.wav", UiSounds.TileMatch),
        // Every hive starts the buzz in the same frame: up to four copies add up in step.
        SoundClip.Effect("Sfx/BeeFly.wav", CreatureSounds.BeeFly, ceilingDb: -14.5),
        SoundClip.Effect("Sfx/BeeSting.wav", CreatureSounds.BeeSting),
        SoundClip.Effect("Sfx/DogInjured.wav", CreatureSounds.DogInjured),
        SoundClip.Effect("Sfx/Win.wav", CelebrationSounds.Win),
        SoundClip.Effect("Sfx/Lose.wav", CelebrationSounds.Lose),
        SoundClip.Effect("Sfx/StarPop.wav", UiSounds.StarPop),
        SoundClip.Effect("Sfx/ClapHand.wav", CelebrationSounds.ClapHand),
        // Thumps that nothing plays with another cue may peak higher.
        SoundClip.Effect("Sfx/HammerPowerup.wav", PowerupSounds.Hammer, ceilingDb: -6),
        SoundClip.Effect("Sfx/VRocketPowerup.wav", PowerupSounds.VerticalRocket),
        SoundClip.Effect("Sfx/HrocketPowerup.wav", PowerupSounds.HorizontalRocket),
        SoundClip.Effect("Sfx/MagicBallPowerup.wav", PowerupSounds.MagicBall),
        SoundClip.Effect("Sfx/BigBombPowerup.wav", PowerupSounds.BigBomb, ceilingDb: -6),
        SoundClip.Music("Bgm/MainMenu.wav", MenuMusic.Render),
    ];
}
