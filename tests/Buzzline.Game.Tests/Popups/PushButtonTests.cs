/*
 * Checks the push button on the gameplay display: a press asks for the sound, a release decides on
 * the click, and Hide and Show animate its scale. The sound tests run the game through AudioStage
 * and look up the recorded voices by clip; the scale test needs only a TestGame.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class PushButtonTests
{
    static UIGameplay Display => GameplayManager.Instance.UIGameplayController;

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void Every_press_sounds_and_only_a_release_over_an_interactable_button_clicks(bool interactable, bool slideOff, int clicks)
    {
        using var folder = new DataFolder();
        using var audio = new AudioStage(folder);
        var sound = audio.Effect(SfxEnum.Button, 0.2f);
        var back = Display._backButton;
        var clicked = 0;
        // The first callback is the back button's, so the count rises only when that button
        // clicks.
        Display.InitCallBackRoutine(() => clicked++, null, null);
        back.Interactable = interactable;
        var at = new Vector2(back.Node.Position.X, back.Node.Position.Y);

        audio.Game.Backend.Pointer.Press(at);
        audio.Game.Frames();
        // A second Press without a Release moves the held finger off the button, so the release
        // lands elsewhere. It must not sound again either.
        if (slideOff) audio.Game.Backend.Pointer.Press(new Vector2(540, 960));
        audio.Game.Frames();
        audio.Game.Backend.Pointer.Release();
        audio.Game.Frames();

        Assert.Single(audio.Game.Audio.Of(sound));
        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void A_press_with_the_effects_off_still_asks_for_the_sound_at_volume_zero()
    {
        using var folder = new DataFolder();
        using var audio = new AudioStage(folder);
        var sound = audio.Effect(SfxEnum.Button, 0.2f);
        // The second flag switches the effects off. The voice is still recorded, at volume 0, so
        // Single would fail if the request were skipped.
        GameStorage.Instance.Data.SettingData.ChangeSettings(true, false, true);

        audio.Game.Tap(Display._retryButton.Node);

        Assert.Equal(0f, audio.Game.Audio.Of(sound).Single().Volume);
    }

    [Fact]
    public void Hiding_shrinks_to_seven_tenths_and_switches_off_and_showing_grows_back_from_there()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot(GameManager.GameplaySceneName);
        game.Frames();
        var button = Display._retryButton;
        var hidden = 0;

        button.Hide(() => hidden++);
        game.Seconds(0.1f);
        Assert.InRange(button.Node.LocalScale.X, 0.71f, 0.99f);
        game.Seconds(0.15f);
        Assert.Equal(1, hidden);
        Assert.False(button.Node.ActiveSelf);
        // The scale stays at 0.7 while the button is off, and Show starts growing from that value.
        Assert.Equal(new Vector3(0.7f), button.Node.LocalScale);

        button.Show();
        Assert.True(button.Node.ActiveSelf);
        Assert.Equal(new Vector3(0.7f), button.Node.LocalScale);
        game.Seconds(0.3f);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }
}
