using Buzzline.Engine;
using Buzzline.Game;
using SoundGen;

namespace Buzzline.Content.Tests;

public class InterfaceContentTests
{
    static readonly string Shipped = AppContext.BaseDirectory;
    static ContentAssets Assets => ContentAssets.For(Shipped);

    [Fact]
    public void The_popup_registry_has_one_row_per_kind_each_with_its_popup_and_only_the_win_popup_stays_on_a_tap_beside_it()
    {
        var rows = PopupRegistry.Build(Assets);
        var manager = Template.Create("check").AddComponent<PopupManager>();
        manager._listPanels = [.. rows];

        manager.ResetList();

        Assert.Equal(rows, manager._listPanels);
        Assert.Equal(Enum.GetValues<UIPanelEnum>(), rows.Select(r => r.panelName));
        Assert.Equal([typeof(UISettingPanel), typeof(UINotEnoughStarPanel), typeof(UIEvaluatePanel), typeof(UIWinPanel), typeof(UICommingSoonPanel)],
            rows.Select(r => r.uIBasePanel?.GetType()));
        Assert.Equal([true, true, true, false, true], rows.Select(r => r.closeOnTapDimmer));
    }

    [Fact]
    public void The_sound_and_music_registries_have_one_row_per_id_and_every_requested_effect_has_its_clip_once_sounds_ship()
    {
        var manager = AudioManagerTemplate.Build(Assets).GetComponent<AudioManager>()!;
        var sounds = manager._listSounds.ToList();
        var musics = manager._listBGMs.ToList();

        manager.ResetList();

        Assert.Equal(sounds, manager._listSounds);
        Assert.Equal(musics, manager._listBGMs);
        Assert.Equal(Enum.GetValues<SfxEnum>(), sounds.Select(r => r.name));
        Assert.Equal(Enum.GetValues<BGMEnum>(), musics.Select(r => r.name));
        Assert.All(sounds, r => Assert.InRange(r.volume, 0.1f, 1f));
        if (!Directory.Exists(Path.Combine(Shipped, "Sounds"))) return;
        Assert.All(GameCues.Played, id => Assert.NotNull(sounds.Single(r => r.name == id).clip));
        Assert.NotNull(musics.Single(r => r.name == BGMEnum.MainMenu).clip);
    }

    [Fact]
    public void Every_picture_the_popups_the_screens_and_the_stage_overlay_ask_for_is_in_the_art_once_it_ships()
    {
        using var host = new GameHost(new HeadlessBackend());
        PopupManagerTemplate.Build(Assets, PopupRegistry.Build(Assets));
        InStageDisplay.Build(Assets);
        IntroBuilder.Build(Assets);
        var canvas = new SceneNode("Canvas");
        MainPanelBuilder.Build(canvas, Assets);
        ChapterListBuilder.Build(canvas, Assets);
        var catalogue = ContentPack.Load(Shipped).Catalogue;
        Assert.All(catalogue.chapters, c => Assert.NotNull(c.thumbnailSprite));

        if (Directory.Exists(Path.Combine(Shipped, "Art"))) Assert.Empty(Assets.MissingPictures);
        else Assert.Contains("Panel", Assets.MissingPictures);
    }
}
