using Buzzline.Game;

namespace GameSerializableObject;

/// <summary>The player's switches for music, sound effects and vibration.</summary>
[Serializable]
public class SettingData
{
    public bool MusicOn = true;
    public bool SoundEffectOn = true;
    public bool VibrationOn = true;

    /// <summary>Sets the three switches and announces the change; nothing is saved here.</summary>
    public void ChangeSettings(bool enableMusic, bool enableSound, bool enableVibration)
    {
        MusicOn = enableMusic;
        SoundEffectOn = enableSound;
        VibrationOn = enableVibration;
        EventManager.TriggerEvent(new StorageEvent(StorageEvent.Name.ChangeSettings));
    }
}
