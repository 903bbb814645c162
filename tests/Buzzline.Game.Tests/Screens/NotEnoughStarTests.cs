/*
 * Checks the popup that tells how many stars are missing: its sentence for various parameter maps,
 * its play button, and closing it with a tap outside. The popup is shown straight through
 * PopupManager over the booted menu, so no chapter has to be locked first. Tests that tap it let
 * 0.4 s pass after showing it.
 */
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class NotEnoughStarTests
{
    /// <summary>
    /// The number is the requirement less the current stars, a missing key counting as 0: 30 - 12 =
    /// 18. It is not held at zero, so 4 current stars without a requirement give -4.
    /// </summary>
    public static TheoryData<string, Dictionary<object, object>?, int> Parameters => new()
    {
        { "both keys", new() { ["StarRequired"] = 30, ["StarCurrent"] = 12 }, 18 },
        { "only the requirement", new() { ["StarRequired"] = 30 }, 30 },
        { "only the current stars", new() { ["StarCurrent"] = 4 }, -4 },
        { "an empty map", new(), 0 },
        { "no map", null, 0 },
        { "keys that are not texts and other names are ignored", new() { [41] = 99, ["StarNeeded"] = 5, ["StarRequired"] = 15 }, 15 },
    };

    [Theory]
    [MemberData(nameof(Parameters))]
    public void The_sentence_tells_the_stars_still_needed_with_ten_spaces_for_the_star(string what, Dictionary<object, object>? parameters, int needed)
    {
        using var folder = new DataFolder();
        using var menu = new MenuStage(folder);

        var popup = PopupManager.Instance.ShowPanel<UINotEnoughStarPanel>(UIPanelEnum.NotEnoughStar, parameters);

        Assert.True(popup is not null, what);
        Assert.Equal($"Collect {needed}          to unlock more levels!", popup._announText.Text);
    }

    [Fact]
    public void Play_starts_the_current_stage_and_the_scene_change_closes_the_popup()
    {
        using var folder = new DataFolder();
        // Three records in the first chapter make index 2 the current stage, which is the one the
        // play button must start.
        SavedProgress.Write(folder, (true, [3, 3, 2]), (false, [0]), (false, [0]));
        using var menu = new MenuStage(folder);
        var popup = PopupManager.Instance.ShowPanel<UINotEnoughStarPanel>(UIPanelEnum.NotEnoughStar)!;
        menu.Game.Seconds(0.4f);

        menu.Game.Tap(popup._playButton.Node);
        menu.Game.FramesUntil(() => SceneManager.FindObjectOfType<GameplayManager>()?.CurrentStageData is not null);

        var stage = SceneManager.FindObjectOfType<GameplayManager>()!.CurrentStageData!;
        Assert.Equal((0, 2), (stage.ChapterIndex, stage.StageIndex));
        // PopupManager is still there after the scene change, so the popup has to be closed and
        // does not vanish with the menu scene.
        Assert.False(PopupManager.Instance.IsShowing(UIPanelEnum.NotEnoughStar));
    }

    [Fact]
    public void A_tap_beside_it_closes_it()
    {
        using var folder = new DataFolder();
        using var menu = new MenuStage(folder);
        PopupManager.Instance.ShowPanel<UINotEnoughStarPanel>(UIPanelEnum.NotEnoughStar);
        menu.Game.Seconds(0.4f);

        // A point near the screen's corner, which the popup does not cover.
        menu.Game.Tap(new System.Numerics.Vector2(20, 20));

        Assert.False(PopupManager.Instance.IsShowing(UIPanelEnum.NotEnoughStar));
    }
}
