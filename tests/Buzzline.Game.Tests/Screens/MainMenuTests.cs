/*
 * Checks the main menu from the boot to the start of a stage: which panel shows, how one fades
 * into the other, and which stage the play button picks. Most steps tap a button through MenuStage
 * or load a scene, let simulated time pass and then read the panels' active state and alpha. The
 * times matter, because the panels swap only between two of the moments checked.
 */
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class MainMenuTests
{
    [Fact]
    public void After_the_boot_the_main_panel_shows_with_the_menu_music_and_the_chapter_list_waits_built()
    {
        using var folder = new DataFolder();
        using var audio = new AudioStage(folder, GameManager.MainMenuSceneName);
        var menu = SceneManager.FindObjectOfType<UIMainMenu>()!;

        Assert.True(menu._uiMainMenuPanel.Node.ActiveSelf);
        Assert.Equal(1f, menu._uiMainMenuPanel._fadeGroup.Alpha);
        Assert.False(menu._uiChapterListPanel.Node.ActiveSelf);
        // The cards already exist although their panel is inactive, so opening the list has
        // nothing left to build.
        Assert.Equal(3, menu._uiChapterListPanel._contentRoot.ChildCount);
        audio.Game.Seconds(0.3f);
        var music = audio.Manager._listBGMs.Single(row => row.name == BGMEnum.MainMenu);
        Assert.True(music.isPlaying);
        Assert.Same(music.clip, audio.Music.Clip);
    }

    [Fact]
    public void The_chapter_list_button_fades_the_main_panel_out_and_only_then_the_chapter_list_in()
    {
        using var folder = new DataFolder();
        using var menu = new MenuStage(folder);

        menu.Game.Tap(menu.MainPanel._chapterListButton.Node);
        menu.Game.Seconds(0.25f);
        Assert.True(menu.MainPanel.Node.ActiveSelf);
        Assert.False(menu.ChapterList.Node.ActiveSelf);

        // Now 0.35 s after the tap: the swap falls between 0.25 s and here, and an alpha still
        // below 1 shows that the list's own fade has only begun.
        menu.Game.Seconds(0.1f);
        Assert.False(menu.MainPanel.Node.ActiveSelf);
        Assert.True(menu.ChapterList.Node.ActiveSelf);
        Assert.InRange(menu.ChapterList._fadeGroup.Alpha, 0f, 0.99f);

        menu.Game.Seconds(0.3f);
        Assert.Equal(1f, menu.ChapterList._fadeGroup.Alpha, 3);
        Assert.True(menu.ChapterList._chapterGroup.ActiveSelf);
    }

    [Fact]
    public void Coming_back_with_the_chapter_list_asked_for_shows_the_main_panel_and_fades_it_straight_into_the_chapter_list()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot(GameManager.GameplaySceneName);
        game.Frames();

        GameManager.Instance.LoadMainMenu(true);
        // The scene change takes some frames, so the menu is looked up only once its panel can be
        // found.
        game.FramesUntil(() => SceneManager.FindObjectOfType<UIMainMenuPanel>() is not null);
        var menu = SceneManager.FindObjectOfType<UIMainMenu>()!;
        Assert.Equal(1f, menu._uiMainMenuPanel._fadeGroup.Alpha);
        Assert.Equal(3, menu._uiChapterListPanel._contentRoot.ChildCount);

        game.Seconds(0.7f);
        Assert.False(menu._uiMainMenuPanel.Node.ActiveSelf);
        Assert.True(menu._uiChapterListPanel.Node.ActiveSelf);
        Assert.Equal(1f, menu._uiChapterListPanel._fadeGroup.Alpha, 3);
    }

    /// <summary>
    /// The stage is the last one with a record: 3, 2, 0 has three records and gives index 2. Five
    /// stages with 3 stars make 15, which opens the second chapter although the save marks it
    /// closed, so play starts there at its first stage.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 3, 2, 0 }, 0, 2)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 0 }, 1, 0)]
    public void Play_starts_the_last_reached_stage_of_the_highest_open_chapter(int[] stars, int chapter, int stage)
    {
        using var folder = new DataFolder();
        // With no stars given nothing is written, so the game starts as on a first run.
        if (stars.Length > 0) SavedProgress.Write(folder, (true, stars), (false, [0]), (false, [0]));
        using var menu = new MenuStage(folder);

        menu.Game.Tap(menu.MainPanel._playButton.Node);
        // The manager can be found before it has its stage, so the wait is for the stage data as
        // well.
        menu.Game.FramesUntil(() => SceneManager.FindObjectOfType<GameplayManager>()?.CurrentStageData is not null);

        var played = SceneManager.FindObjectOfType<GameplayManager>()!.CurrentStageData!;
        Assert.Equal((chapter, stage), (played.ChapterIndex, played.StageIndex));
    }
}
