/*
 * Checks the settings popup against the saved settings, the music and the sounds played.
 * OpenSettings writes a save, boots the menu with audio, registers this object as a listener for
 * storage events and opens the popup by its button. The tests then tap the switches and compare
 * the stored values, the images, the volumes and the number of events received. Dispose takes the
 * listener off again and removes the folder.
 */
using Buzzline.Engine;
using GameSerializableObject;

namespace Buzzline.Game.Tests;

public sealed class SettingsPopupTests : IDisposable, EventListener<StorageEvent>
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the folder and the event
    /// count start fresh each time.
    /// </summary>
    readonly DataFolder _folder = new();
    int _storageEvents;

    /// <summary>
    /// Reads the settings held in memory, not the file, so a switch can be checked right after its
    /// tap.
    /// </summary>
    static SettingData Settings => GameStorage.Instance.Data.SettingData;
    static UISettingPanel Popup => MenuStage.Popup<UISettingPanel>();

    void EventListener<StorageEvent>.OnEventTrigger(StorageEvent eventType) => _storageEvents++;

    /// <summary>The menu of a run whose saved switches are these, with the settings popup opened by its button.</summary>
    AudioStage OpenSettings(bool musicOn, bool soundOn)
    {
        // The save has to be on disk before the stage below boots the game, which reads its
        // switches from it.
        SaveFiles.WriteJson(_folder.SaveFile("GameStorage.dat"),
            $"{{\"SettingData\":{{\"MusicOn\":{Json(musicOn)},\"SoundEffectOn\":{Json(soundOn)},\"VibrationOn\":true}}}}");
        var audio = new AudioStage(_folder, GameManager.MainMenuSceneName);
        // Added only after the boot, so the count covers the opening of the popup and what
        // follows, not the loading.
        EventManager.AddListener(this);
        audio.Game.Tap(SceneManager.FindObjectOfType<UIMainMenu>()!._uiMainMenuPanel._settingButton.Node);
        // Past the menu music's fade-in too, which would overwrite a switch made during it.
        audio.Game.Seconds(0.6f);
        return audio;
    }

    /// <summary>
    /// Interpolating a bool directly would give True or False with a capital, which is not valid
    /// JSON.
    /// </summary>
    static string Json(bool value) => value ? "true" : "false";

    public static TheoryData<bool, bool> SavedSwitches => new() { { true, true }, { false, true }, { true, false }, { false, false } };

    [Theory]
    [MemberData(nameof(SavedSwitches))]
    public void The_popup_opens_showing_the_saved_switches_and_announces_nothing(bool musicOn, bool soundOn)
    {
        using var audio = OpenSettings(musicOn, soundOn);

        Assert.True(PopupManager.Instance.IsShowing(UIPanelEnum.Settings));
        Assert.Equal((musicOn, soundOn), (Popup._toggleMusicEffect.IsOn, Popup._toggleSoundEffect.IsOn));
        // Each switch shows just one of its two images: the select image when on, the background
        // image when off.
        Assert.Equal((musicOn, !musicOn), (Popup._toggleMusicEffect.selectImage.Node.ActiveSelf, Popup._toggleMusicEffect.backgroundImage.Node.ActiveSelf));
        Assert.Equal((soundOn, !soundOn), (Popup._toggleSoundEffect.selectImage.Node.ActiveSelf, Popup._toggleSoundEffect.backgroundImage.Node.ActiveSelf));
        Assert.Equal(0, _storageEvents);
    }

    [Fact]
    public void Each_switch_writes_both_switches_and_vibration_off_with_one_event_and_applies_at_once()
    {
        using var audio = OpenSettings(true, true);
        var button = audio.Effect(SfxEnum.Button, 0.2f);

        audio.Game.Tap(Popup._toggleMusicEffect.Node);
        // Vibration was saved as on, so its turning off here comes from the first tap on a switch,
        // though it was the music's.
        Assert.Equal((false, true, false), (Settings.MusicOn, Settings.SoundEffectOn, Settings.VibrationOn));
        Assert.Equal(1, _storageEvents);
        Assert.Equal(0f, audio.Music.Volume);
        Assert.False(Popup._toggleMusicEffect.selectImage.Node.ActiveSelf);

        audio.Game.Tap(Popup._toggleSoundEffect.Node);
        Assert.Equal((false, false, false), (Settings.MusicOn, Settings.SoundEffectOn, Settings.VibrationOn));
        Assert.Equal(2, _storageEvents);

        audio.Game.Tap(Popup._toggleMusicEffect.Node);
        Assert.Equal((true, false, false), (Settings.MusicOn, Settings.SoundEffectOn, Settings.VibrationOn));
        Assert.Equal(3, _storageEvents);
        Assert.Equal(1f, audio.Music.Volume);

        // Each switch's sound is asked for before the switch applies: switching the effects off still sounds.
        Assert.Equal([1f, 1f, 0f], audio.Game.Audio.Of(button).Select(v => v.Volume));
    }

    [Fact]
    public void A_switch_s_press_action_runs_as_the_press_begins_before_its_value_flips()
    {
        using var audio = OpenSettings(true, true);
        var toggle = Popup._toggleMusicEffect;
        var seen = new List<bool>();
        toggle.onPointerDown = () => seen.Add(toggle.IsOn);

        // Press and release are sent apart, with frames between, because a whole tap would hide
        // what happens in the middle.
        audio.Game.Backend.Pointer.Press(new System.Numerics.Vector2(toggle.Node.Position.X, toggle.Node.Position.Y));
        audio.Game.Frames();
        Assert.Equal([true], seen);
        audio.Game.Backend.Pointer.Release();
        audio.Game.Frames();
        // The list must still hold one entry: the release flips the value but does not run the
        // press action again.
        Assert.Equal([true], seen);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void Privacy_opens_the_privacy_page_with_the_button_sound()
    {
        using var audio = OpenSettings(true, true);
        var button = audio.Effect(SfxEnum.Button, 0.2f);

        audio.Game.Tap(Popup._privacyText!.Node);

        Assert.Equal(ConnectManager.Instance.privacyPageAddress, Assert.Single(audio.Game.Backend.OpenedUrls).ToString());
        Assert.Single(audio.Game.Audio.Of(button));
    }

    [Fact]
    public void The_close_button_and_a_tap_beside_the_popup_close_it_and_a_later_opening_keeps_the_switches()
    {
        using var audio = OpenSettings(true, true);
        audio.Game.Tap(Popup._toggleSoundEffect.Node);

        audio.Game.Tap(Popup._exitPanelBtn!.Node);
        Assert.False(PopupManager.Instance.IsShowing(UIPanelEnum.Settings));
        audio.Game.Seconds(0.4f);

        PopupManager.Instance.ShowPanel<UISettingPanel>(UIPanelEnum.Settings);
        audio.Game.Seconds(0.4f);
        Assert.Equal((true, false), (Popup._toggleMusicEffect.IsOn, Popup._toggleSoundEffect.IsOn));
        audio.Game.Tap(new System.Numerics.Vector2(20, 20));
        Assert.False(PopupManager.Instance.IsShowing(UIPanelEnum.Settings));
        // The one event is from the tap on the sound switch; closing and opening again must not
        // write the settings.
        Assert.Equal(1, _storageEvents);
    }

    public void Dispose()
    {
        // EventManager is reached statically and would otherwise keep this instance as a listener
        // after its test.
        EventManager.RemoveListener(this);
        _folder.Dispose();
    }
}
