using Buzzline.Engine;
using GameSerializableObject;

namespace Buzzline.Game;

/// <summary>
/// The settings popup: music and sound switches written at once into the saved settings, which announce the change
/// to the audio manager; the privacy page; and a close button.
/// </summary>
public class UISettingPanel : UIBasePanel
{
    public UIToggleSet _toggleMusicEffect = null!;
    public UIToggleSet _toggleSoundEffect = null!;
    public UINormalButton? _exitPanelBtn;

    /// <summary>A plain button: no click sound of its own, the privacy action plays it.</summary>
    public UiButton? _privacyText;

    public SettingData Data => GameStorage.Instance.Data.SettingData;

    /// <summary>At the first showing: the saved switches, without announcing them, then the listeners.</summary>
    protected override void OnStart()
    {
        _toggleMusicEffect.SetIsOnWithoutNotify(Data.MusicOn);
        _toggleSoundEffect.SetIsOnWithoutNotify(Data.SoundEffectOn);
        _toggleMusicEffect.OnValueChanged.AddListener(_ => UpdateSettingData());
        _toggleSoundEffect.OnValueChanged.AddListener(_ => UpdateSettingData());
        _privacyText?.OnClick.AddListener(OnNeedShowPrivacy);
        _exitPanelBtn?.AddListener(() => SelfClosePanel());
    }

    /// <summary>The button sound first, then both switches; vibration is always written off.</summary>
    public void UpdateSettingData()
    {
        AudioManager.Instance.PlaySfxSound(SfxEnum.Button);
        Data.ChangeSettings(_toggleMusicEffect.IsOn, _toggleSoundEffect.IsOn, false);
    }

    public void OnNeedShowPrivacy()
    {
        AudioManager.Instance.PlaySfxSound(SfxEnum.Button);
        ConnectManager.Instance.OpenPrivacy();
    }
}
