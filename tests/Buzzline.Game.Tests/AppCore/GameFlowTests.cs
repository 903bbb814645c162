/*
 * Checks the ways between the main menu and the gameplay scene through GameManager, and when the
 * stage asked for is in place. Each test boots a game on its own data folder, into the main menu
 * unless a scene name is given, and steps one frame to finish the boot before it asks for a
 * change.
 */
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class GameFlowTests
{
    /// <summary>
    /// Looked up on each use, because a scene load brings a new manager; the result is null while
    /// there is none.
    /// </summary>
    static GameplayManager Gameplay => SceneManager.FindObjectOfType<GameplayManager>()!;

    static SOStage Stage(int chapter, int stage) => GameInformation.Instance.listChapters.GetAndInitStage(chapter, stage);

    [Fact]
    public void From_the_main_menu_a_stage_is_built_one_frame_after_its_scene_has_loaded()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        game.Frames();
        var stage = Stage(0, 0);

        // At 60 frames a second the 0.3 s fade takes 18 frames, and the range below leaves up to
        // three more for the load itself.
        GameManager.Instance.LoadGameplay(stage);
        // The loading overlay fades in over 0.3 s before the load starts.
        Assert.InRange(game.FramesUntilActive(GameManager.GameplaySceneName), 18, 21);
        Assert.Null(Gameplay.CurrentStageData);
        game.Frames();
        Assert.Same(stage, Gameplay.CurrentStageData);
    }

    [Fact]
    public void In_the_gameplay_scene_a_stage_is_rebuilt_in_place_at_once()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot(GameManager.GameplaySceneName);
        game.Frames();
        var scene = SceneManager.ActiveScene;
        var next = Stage(0, 3);

        GameManager.Instance.LoadGameplay(next);

        // Checked before any frame runs: the rebuild is done when LoadGameplay returns.
        Assert.Same(next, Gameplay.CurrentStageData);
        game.Frames(2);
        Assert.Same(scene, SceneManager.ActiveScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_main_menu_is_not_reloaded_while_it_is_open(bool showChapterList)
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        game.Frames();
        var scene = SceneManager.ActiveScene;

        GameManager.Instance.LoadMainMenu(showChapterList);
        game.Frames(3);

        Assert.Same(scene, SceneManager.ActiveScene);
    }

    [Fact]
    public void From_a_stage_the_way_back_leads_to_a_fresh_main_menu()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot(GameManager.GameplaySceneName);
        game.Frames();

        GameManager.Instance.LoadMainMenu(true);
        game.FramesUntilActive(GameManager.MainMenuSceneName);
        game.Frames();

        Assert.NotNull(SceneManager.FindObjectOfType<UIMainMenu>());
    }
}
