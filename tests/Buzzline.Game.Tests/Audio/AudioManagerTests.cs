/*
 * Checks how AudioManager plays music and effects: volumes taken from the saved switches,
 * quarter-second music fades, and players borrowed from a pool for effects. Each test opens a
 * DataFolder and an AudioStage on it, gives sounds clips of known length with Effect or Track, and
 * moves the game clock by hand with Seconds. Game.Audio keeps a record of the voices started, with
 * their volume, clip and whether they were stopped. Waits that must outlast a fade or a clip run
 * slightly longer than it.
 */
using Buzzline.Engine;
using GameSerializableObject;

namespace Buzzline.Game.Tests;

public class AudioManagerTests
{
    /// <summary>
    /// Read through the instance each time, since a new AudioStage may bring a new storage.
    /// </summary>
    static SettingData Settings => GameStorage.Instance.Data.SettingData;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Volumes_are_one_or_zero_from_the_switches_and_are_applied_again_at_every_storage_event(bool music, bool sound)
    {
        using var folder = new DataFolder();
        using var audio = new AudioStage(folder);
        var button = audio.Effect(SfxEnum.Button, 0.5f);
        audio.Manager.PlaySfxSound(SfxEnum.Button);

        Settings.ChangeSettings(music, sound, true);
        Assert.Equal(music ? 1f : 0f, audio.Music.Volume);
        // A switched-off sound still takes a player and runs, at volume 0.
        Assert.NotNull(audio.Manager.PlaySfxSound(SfxEnum.Button));

        // Whatever the event's name, the switches are read again.
        Settings.MusicOn = !music;
        Settings.SoundEffectOn = !sound;
        // Assigning the two properties does not touch the music, so the old volume stays until the
        // event below.
        Assert.Equal(music ? 1f : 0f, audio.Music.Volume);
        EventManager.TriggerEvent(new StorageEvent(StorageEvent.Name.ChangeCurrency));
        Assert.Equal(music ? 0f : 1f, audio.Music.Volume);
        audio.Manager.PlaySfxSound(SfxEnum.Button);

        // Effects keep the volume they started with.
        Assert.Equal([1f, sound ? 1f : 0f, sound ? 0f : 1f], audio.Game.Audio.Of(button).Select(v => v.Volume));
    }

    [Fact]
    public void The_saved_switches_set_the_volumes_at_start_up()
    {
        using var folder = new DataFolder();
        using (var first = new AudioStage(folder))
        {
            Settings.ChangeSettings(false, false, true);
            // The switches must be saved before the first stage closes, as the second one reads
            // them from the same folder.
            StorageHelper.Instance.SaveData();
        }

        using var audio = new AudioStage(folder);
        var button = audio.Effect(SfxEnum.Button, 0.5f);
        audio.Manager.PlaySfxSound(SfxEnum.Button);

        Assert.Equal(0f, audio.Music.Volume);
        Assert.Equal(0f, audio.Game.Audio.Of(button).Single().Volume);
    }

    [Fact]
    public void Another_music_fades_the_current_one_out_and_itself_in_over_a_quarter_second_each()
    {
        using var folder = new DataFolder();
        using var audio = new AudioStage(folder);
        var menu = audio.Track(BGMEnum.MainMenu, 3f);
        var stage = audio.Track(BGMEnum.Gameplay, 3f);
        audio.Manager.PlayBGM(BGMEnum.MainMenu);
        audio.Game.Seconds(0.6f);
        Assert.Equal(1f, audio.Music.Volume);

        audio.Manager.PlayBGM(BGMEnum.Gameplay);
        // The waits add up to 0.125 s (halfway out, near 0.5), 0.25 s (clip swapped), 0.375 s
        // (halfway in, near 0.5) and 0.525 s, just past the 0.5 s of both fades.
        audio.Game.Seconds(0.125f);
        Assert.InRange(audio.Music.Volume, 0.4f, 0.6f);
        Assert.Same(menu, audio.Music.Clip);
        audio.Game.Seconds(0.125f);
        Assert.Same(stage, audio.Music.Clip);
        audio.Game.Seconds(0.125f);
        Assert.InRange(audio.Music.Volume, 0.4f, 0.6f);
        audio.Game.Seconds(0.15f);

        Assert.Equal(1f, audio.Music.Volume);
        Assert.True(audio.Music.IsPlaying);
        Assert.True(audio.Game.Audio.Of(menu).Single().Stopped);
        var playing = audio.Game.Audio.Of(stage).Single();
        Assert.True(playing.Loop);
        Assert.False(playing.Stopped);
        // The rows stand in the order main menu, gameplay, and only the gameplay one may be
        // marked.
        Assert.Equal([false, true], audio.Manager._listBGMs.Select(r => r.isPlaying));
    }

    [Fact]
    public void The_music_already_playing_is_not_restarted_and_after_a_stop_it_starts_over_with_only_the_fade_in()
    {
        using var folder = new DataFolder();
        using var audio = new AudioStage(folder);
        var menu = audio.Track(BGMEnum.MainMenu, 3f);
        audio.Manager.PlayBGM(BGMEnum.MainMenu);
        audio.Game.Seconds(0.6f);

        audio.Manager.PlayBGM(BGMEnum.MainMenu);
        audio.Game.Seconds(0.3f);
        Assert.Single(audio.Game.Audio.Of(menu));
        Assert.Equal(1f, audio.Music.Volume);

        var stopped = 0;
        audio.Manager.StopBGM(() => stopped++);
        audio.Game.Seconds(0.3f);
        Assert.Equal(1, stopped);
        Assert.False(audio.Music.IsPlaying);
        Assert.All(audio.Manager._listBGMs, r => Assert.False(r.isPlaying));

        audio.Manager.PlayBGM(BGMEnum.MainMenu);
        // Nothing is playing, so there is no fade-out to wait for: the second voice starts in the
        // call itself and is halfway in after 0.125 s.
        Assert.Equal(2, audio.Game.Audio.Of(menu).Count());
        audio.Game.Seconds(0.125f);
        Assert.InRange(audio.Music.Volume, 0.4f, 0.6f);
        audio.Game.Seconds(0.15f);
        Assert.Equal(1f, audio.Music.Volume);
    }

    [Fact]
    public void A_player_goes_back_to_the_pool_at_its_clip_length_and_a_kept_handle_stops_whatever_it_plays_then()
    {
        using var folder = new DataFolder();
        using var audio = new AudioStage(folder);
        var sting = audio.Effect(SfxEnum.BeeSting, 0.5f);

        var first = audio.Manager.PlaySfxSound(SfxEnum.BeeSting)!;
        var delay = first.completionDelay;
        audio.Game.Seconds(0.3f);
        first.StopSound();
        Assert.True(audio.Game.Audio.Voices.Single().Stopped);
        // A stop does not hand the player back early.
        audio.Game.Seconds(0.15f);
        // The clip lasts 0.5 s. At 0.45 s the stopped player is still out, and at 0.55 s it is
        // back.
        Assert.True(first.Node.ActiveSelf);
        audio.Game.Seconds(0.1f);
        Assert.False(first.Node.ActiveSelf);

        var second = audio.Manager.PlaySfxSound(SfxEnum.BeeSting);
        Assert.Same(first, second);
        Assert.Same(delay, first.completionDelay); // the finished delay waits again
        // Both variables hold one object by now, so the old handle stops the new voice.
        first.StopSound();

        Assert.Equal([true, true], audio.Game.Audio.Of(sting).Select(v => v.Stopped));
        audio.Game.Seconds(0.55f);
        Assert.False(first.Node.ActiveSelf);
    }

    [Fact]
    public void A_player_made_ahead_serves_on_the_completion_made_with_it_and_a_request_allocates_nothing()
    {
        using var folder = new DataFolder();
        using var audio = new AudioStage(folder);
        audio.Effect(SfxEnum.BeeSting, 0.5f);
        audio.Game.Backend.Audio = new SilentAudio(); // the recording stand-in keeps a record of every voice
        List<AudioPlayer> Players() => [.. audio.Manager.Node.Children.Select(n => n.GetComponent<AudioPlayer>()).OfType<AudioPlayer>()];
        var template = audio.Manager._audioPlayerTemplate;
        var before = Players();
        var waiting = ObjectPool.Waiting(template);

        // Asking for one more than are waiting makes exactly one player, inactive and with its
        // completion delay already built.
        audio.Manager.ReservePlayers(waiting + 1);
        audio.Manager.ReservePlayers(waiting + 1); // those waiting count: none more
        var made = Assert.Single(Players().Except(before));
        var completion = made.completionDelay;
        Assert.NotNull(completion);
        Assert.False(made.Node.ActiveSelf);

        Assert.Same(made, audio.Manager.PlaySfxSound(SfxEnum.BeeSting));
        Assert.Same(completion, made.completionDelay);
        audio.Game.Seconds(0.6f);
        Assert.False(made.Node.ActiveSelf); // back in the pool
        // Counted around the call alone, after a first play has done any one-time work; the checks
        // come later so that their own allocations stay out.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var again = audio.Manager.PlaySfxSound(SfxEnum.BeeSting);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.Same(made, again);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void An_effect_without_a_clip_takes_no_player_and_a_row_gain_scales_the_volume()
    {
        using var folder = new DataFolder();
        using var audio = new AudioStage(folder);
        audio.Silence(SfxEnum.Lose);
        var win = audio.Effect(SfxEnum.Win, 0.5f);
        audio.Manager._listSounds.Single(r => r.name == SfxEnum.Win).volume = 0.5f;

        Assert.Null(audio.Manager.PlaySfxSound(SfxEnum.Lose));
        audio.Manager.PlaySfxSound(SfxEnum.Win);

        // The row's 0.5 times the switch's 1. Single also shows that the effect without a clip
        // started no voice.
        Assert.Equal(0.5f, audio.Game.Audio.Voices.Single().Volume);
        Assert.Equal(win, audio.Game.Audio.Voices.Single().Clip);
    }
}
