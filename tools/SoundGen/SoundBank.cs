namespace SoundGen;

/// <summary>Every sound file of the game, named after its sound or music id.</summary>
public static class SoundBank
{
    public static IReadOnlyList<SoundClip> All { get; } =
    [
        new("Sfx/Button.wav", UiSounds.Button),
        new("Sfx/PanelClose.wav", UiSounds.PanelClose),
        new("Sfx/PanelOpen.wav", UiSounds.PanelOpen),
        new("Sfx/AddLive.wav", UiSounds.AddLive),
        new("Sfx/AddCoinAndDiamond.wav", UiSounds.AddCoinAndDiamond),
        new("Sfx/Cheering.wav", CelebrationSounds.Cheering),
        new("Sfx/VTick.wav", UiSounds.VTick),
        new("Sfx/XTick.wav", UiSounds.XTick),
        new("Sfx/TileMatch.wav", UiSounds.TileMatch),
        new("Sfx/BeeFly.wav", CreatureSounds.BeeFly),
        new("Sfx/BeeSting.wav", CreatureSounds.BeeSting),
        new("Sfx/DogInjured.wav", CreatureSounds.DogInjured),
        new("Sfx/Win.wav", CelebrationSounds.Win),
        new("Sfx/Lose.wav", CelebrationSounds.Lose),
        new("Sfx/StarPop.wav", UiSounds.StarPop),
        new("Sfx/ClapHand.wav", CelebrationSounds.ClapHand),
        new("Sfx/HammerPowerup.wav", PowerupSounds.Hammer),
        new("Sfx/VRocketPowerup.wav", PowerupSounds.VerticalRocket),
        new("Sfx/HrocketPowerup.wav", PowerupSounds.HorizontalRocket),
        new("Sfx/MagicBallPowerup.wav", PowerupSounds.MagicBall),
        new("Sfx/BigBombPowerup.wav", PowerupSounds.BigBomb),
        new("Bgm/MainMenu.wav", MenuMusic.Render),
    ];
}
