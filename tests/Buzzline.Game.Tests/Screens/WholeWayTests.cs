/*
 * Plays whole stretches of the game through its screens: menu, stage, win popup, next stage and
 * back to the menu. Playing tells when a stage is ready for a line, WinWithTheHint draws the
 * stage's own hint path and waits for the win, and the tests tap on from there. Scene changes take
 * a varying number of frames, so the code waits for a state before it touches the new screen.
 * Progress is checked on the screens, in the chapter data and, in the first test, after a second
 * boot on the same folder.
 */
using System.Numerics;
using Buzzline.Engine;
using Buzzline.Tests;

namespace Buzzline.Game.Tests;

/// <summary>The game played through its screens on the headless host, as a player would: taps on buttons and lines drawn.</summary>
public class WholeWayTests
{
    static GameplayManager Gameplay => GameplayManager.Instance;

    /// <summary>
    /// The scene name is tested first, so the gameplay manager is not asked for while another scene
    /// is active. Being in the wait for drawing matters too: the stage data alone does not mean
    /// that a line would be taken.
    /// </summary>
    static bool Playing(int chapter, int stage) =>
        SceneManager.ActiveScene.Name == GameManager.GameplaySceneName && Gameplay.GameplayStatus == GameplayState.WaitForDrawing
        && Gameplay.CurrentStageData is { } data && (data.ChapterIndex, data.StageIndex) == (chapter, stage);

    /// <summary>
    /// Drops z, since strokes are drawn in the plane; the stage must have a tutorial path.
    /// </summary>
    static IReadOnlyList<Vector2> HintPath() => [.. Gameplay.CurrentStageController!._tutorialPath!.Select(p => new Vector2(p.X, p.Y))];

    /// <summary>Once the loading overlay has gone, draws the stage's hint line; then waits for the win popup to have slid in.</summary>
    static UIWinPanel WinWithTheHint(TestGame game)
    {
        DrawTheHint(game);
        game.FramesUntil(() => PopupManager.Instance.IsShowing(UIPanelEnum.Win), 60 * 40);
        game.Seconds(0.5f);
        return MenuStage.Popup<UIWinPanel>();
    }

    /// <summary>A press on the loading overlay, still fading out, would land on the interface and draw nothing.</summary>
    static void DrawTheHint(TestGame game)
    {
        game.Seconds(0.4f);
        game.Draw(HintPath(), ScriptedStroke.Step);
    }

    /// <summary>Once the main menu is back and set up, opens the chapter list.</summary>
    static MenuStage ChapterListAfterComingBack(MenuStage menu)
    {
        // The same MenuStage serves the newly loaded scene, because its properties look the menu
        // up at each use. The scene name comes first in the condition, so the menu is not looked
        // up before its scene is active.
        menu.Game.FramesUntil(() => SceneManager.ActiveScene.Name == GameManager.MainMenuSceneName && menu.Menu._uiMainMenuPanel.Node.ActiveSelf);
        menu.Game.Seconds(0.4f);
        return menu.OpenChapterList();
    }

    /// <summary>
    /// Expects the chapter list to be open and leaves the stage list open. Winning the first stage
    /// adds a record for the second, so two stages are open, the third is locked and the slider
    /// stands at 2.
    /// </summary>
    static void AssertOneStageWon(MenuStage menu, int stars)
    {
        Assert.Equal($"{stars}/30", menu.Card(0)._starNeededRightText.Text);
        Assert.Equal($"{stars}/ 90", menu.ChapterList._uiCurrentStar._text.Text);
        menu.Game.Tap(menu.Card(0).Node);
        var buttons = menu.StageList._uiStage;
        Assert.Equal([false, false, true], buttons.Take(3).Select(b => b._lock.ActiveSelf));
        Assert.Equal(stars, buttons[0]._star);
        Assert.Equal(2f, menu.StageList._stageSlider.Value);
    }

    [Fact]
    public void A_fresh_installation_plays_and_wins_stage_1_goes_on_to_stage_2_and_back_and_keeps_the_progress_after_a_restart()
    {
        using var folder = new DataFolder();
        int stars;
        // The block ends the first game before the second boots on the same folder, so what the
        // second shows comes from the save.
        using (var menu = new MenuStage(folder))
        {
            var game = menu.Game;
            game.Tap(menu.MainPanel._playButton.Node);
            game.FramesUntil(() => Playing(0, 0));

            var win = WinWithTheHint(game);
            Assert.Equal("Level 1- 1", win._levelText.Text);
            // How many stars the hint line earns is not fixed here, so the number is read once and
            // then expected on all later screens.
            stars = GameInformation.Instance.listChapters.chapters[0].listStage[0].CurrentStar;
            Assert.InRange(stars, 1, 3);

            var scene = SceneManager.ActiveScene;
            game.Tap(win._nextButton.Node);
            game.FramesUntil(() => Playing(0, 1));
            // Going on to the next stage keeps the loaded scene and changes only the stage in it.
            Assert.Same(scene, SceneManager.ActiveScene);
            Assert.False(PopupManager.Instance.IsShowing(UIPanelEnum.Win));
            game.Seconds(0.4f);

            game.Tap(Gameplay.UIGameplayController._backButton.Node);
            AssertOneStageWon(ChapterListAfterComingBack(menu), stars);
        }

        using var again = new MenuStage(folder);
        AssertOneStageWon(again.OpenChapterList(), stars);
    }

    [Fact]
    public void Next_after_the_last_stage_of_a_chapter_still_closed_shows_the_chapter_list_with_the_stars_missing_and_its_play_button_plays_on()
    {
        using var folder = new DataFolder();
        // Nine stages with 1 star and a tenth record with 0 make the tenth the stage to play, at 9
        // stars in all.
        SavedProgress.Write(folder, (true, [1, 1, 1, 1, 1, 1, 1, 1, 1, 0]), (false, [0]), (false, [0]));
        using var menu = new MenuStage(folder);
        var game = menu.Game;
        game.Tap(menu.MainPanel._playButton.Node);
        game.FramesUntil(() => Playing(0, 9));
        var win = WinWithTheHint(game);
        var stars = GameInformation.Instance.listChapters.CurrentStar;
        // Winning adds at least one star to the 9, and the total must stay below 15, or the second
        // chapter would open and the popup would not be due.
        Assert.InRange(stars, 10, 14);

        game.Tap(win._nextButton.Node);
        game.FramesUntil(() => SceneManager.ActiveScene.Name == GameManager.MainMenuSceneName);
        game.Seconds(1.5f);

        Assert.True(menu.ChapterList.Node.ActiveSelf);
        Assert.False(menu.MainPanel.Node.ActiveSelf);
        Assert.True(PopupManager.Instance.IsShowing(UIPanelEnum.NotEnoughStar));
        var popup = MenuStage.Popup<UINotEnoughStarPanel>();
        // The second chapter opens at 15 stars, so with 10 the sentence asks for 5.
        Assert.Equal($"Collect {15 - stars}          to unlock more levels!", popup._announText.Text);

        game.Tap(popup._playButton.Node);
        game.FramesUntil(() => Playing(0, 9));
        Assert.False(PopupManager.Instance.IsShowing(UIPanelEnum.NotEnoughStar));
    }

    [Fact]
    public void With_chapters_1_and_2_finished_chapter_3_plays_through_from_the_menu_to_the_coming_soon_popup()
    {
        using var folder = new DataFolder();
        int[] finished = [3, 3, 3, 3, 3, 3, 3, 3, 3, 3];
        // The third chapter is saved as closed, but the 60 stars of the first two are more than
        // the 40 it needs, so play goes straight to it.
        SavedProgress.Write(folder, (true, finished), (true, finished), (false, [0]));
        using var menu = new MenuStage(folder);
        var game = menu.Game;
        game.Tap(menu.MainPanel._playButton.Node);

        // Covers the first nine stages, which end in a win popup with a next button; the tenth is
        // handled apart because it leads back to the menu.
        for (var stage = 0; stage < 9; stage++)
        {
            game.FramesUntil(() => Playing(2, stage));
            var win = WinWithTheHint(game);
            Assert.Equal($"Level 3- {stage + 1}", win._levelText.Text);
            game.Tap(win._nextButton.Node);
        }
        game.FramesUntil(() => Playing(2, 9));
        // Draws without waiting for the win popup, since the last stage ends in the menu with a
        // different popup.
        DrawTheHint(game);
        game.FramesUntil(() => SceneManager.ActiveScene.Name == GameManager.MainMenuSceneName, 60 * 40);
        game.Seconds(1f);

        // Every stage of the chapter must have kept at least one star, the tenth included,
        // although no win popup is showing for it.
        Assert.Equal(10, GameInformation.Instance.listChapters.chapters[2].listStage.Count(s => s.CurrentStar > 0));
        Assert.True(menu.MainPanel.Node.ActiveSelf);
        Assert.True(PopupManager.Instance.IsShowing(UIPanelEnum.CommingSoon));
        Assert.False(PopupManager.Instance.IsShowing(UIPanelEnum.Win));
        game.Tap(new Vector2(20, 20));
        Assert.False(PopupManager.Instance.IsShowing(UIPanelEnum.CommingSoon));
    }
}
