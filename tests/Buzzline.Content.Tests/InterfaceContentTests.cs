/*
 * Builds the popup and sound registries from the shipped assets and checks their rows against the
 * enums that name them. Each test also hands the rows to a manager and calls ResetList, which must
 * leave a complete registry as it was.
 */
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
        // The manager gets a list of its own, so rows still shows the order from before ResetList.
        manager._listPanels = [.. rows];

        manager.ResetList();

        Assert.Equal(rows, manager._listPanels);
        Assert.Equal(Enum.GetValues<UIPanelEnum>(), rows.Select(r => r.panelName));
        // Types are listed in row order; a row without a popup yields null here and fails the
        // comparison.
        Assert.Equal([typeof(UISettingPanel), typeof(UINotEnoughStarPanel), typeof(UIEvaluatePanel), typeof(UIWinPanel), typeof(UICommingSoonPanel)],
            rows.Select(r => r.uIBasePanel?.GetType()));
        Assert.Equal([true, true, true, false, true], rows.Select(r => r.closeOnTapDimmer));
    }

    [Fact]
    public void The_sound_registry_has_one_row_per_id_with_its_clip_and_the_music_registry_one_per_id_with_the_shipped_track()
    {
        var manager = AudioManagerTemplate.Build(Assets).GetComponent<AudioManager>()!;
        // Copied before ResetList runs, or the later comparison would set the list against itself.
        var sounds = manager._listSounds.ToList();
        var musics = manager._listBGMs.ToList();

        manager.ResetList();

        Assert.Equal(sounds, manager._listSounds);
        Assert.Equal(musics, manager._listBGMs);
        Assert.Equal(Enum.GetValues<SfxEnum>(), sounds.Select(r => r.name));
        Assert.All(sounds, r => Assert.NotNull(r.clip));
        Assert.All(sounds, r => Assert.InRange(r.volume, 0.1f, 1f));
        Assert.Equal(Enum.GetValues<BGMEnum>(), manager._listBGMs.Select(r => r.name));
        // Only the main menu track must have a clip; other music rows are not checked for one.
        Assert.NotNull(manager._listBGMs.Single(r => r.name == BGMEnum.MainMenu).clip);
    }
}
