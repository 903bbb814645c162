using System.Collections;

namespace Buzzline.Game;

/// <summary>
/// Stand-in for the audio manager of the popups-and-audio work, so the stage can ask for its sounds: it knows no
/// clip yet, so every request plays nothing and hands back no player, as a registry row without a clip does.
/// </summary>
public class AudioManager : SingletonPersistance<AudioManager>
{
    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        onCompleted?.Invoke();
        yield break;
    }

    /// <summary>The player that plays the effect, or null when the id has no clip.</summary>
    public AudioPlayer? PlaySfxSound(SfxEnum id) => null;
}
