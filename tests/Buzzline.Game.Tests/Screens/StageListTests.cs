/*
 * Checks the stage list of a chapter: locks, stars, names, sliders and what a tap on a stage does.
 * SavedProgress writes the records before the game boots, and the list is then opened by its card
 * or, for a closed chapter, filled directly through InitData. A stage is open when it has a record
 * and the stage before it has at least one star; the first needs only its record.
 */
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class StageListTests
{
    /// <summary>
    /// The alpha of a locked button's image, about 0.31; an open one has 0.
    /// </summary>
    const float LockedShade = 80f / 255f;

    static int StarsShown(UIStage button) =>
        new[] { button._star1Image, button._star2Image, button._star3Image }.Count(s => s.starImg.Node.ActiveSelf);

    // The saved stars of chapter one's reached stages; then per button whether it is locked and the stars it shows.
    public static TheoryData<string, int[], bool[], int[]> Saves => new()
    {
        {
            "four records, 3, 1, 0, 0: the fourth waits for a star on the third, the rest are not reached", [3, 1, 0, 0],
            [false, false, false, true, true, true, true, true, true, true], [3, 1, 0, 0, 0, 0, 0, 0, 0, 0]
        },
        {
            "only the first stage reached: it is open at once", [0],
            [false, true, true, true, true, true, true, true, true, true], [0, 0, 0, 0, 0, 0, 0, 0, 0, 0]
        },
        {
            "every stage won", [3, 2, 1, 3, 3, 3, 2, 2, 1, 3],
            [false, false, false, false, false, false, false, false, false, false], [3, 2, 1, 3, 3, 3, 2, 2, 1, 3]
        },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void Stage_buttons_take_locks_and_stars_from_the_saved_records(string what, int[] stars, bool[] locked, int[] shown)
    {
        using var folder = new DataFolder();
        SavedProgress.Write(folder, (true, stars), (false, [0]), (false, [0]));
        using var menu = new MenuStage(folder).OpenStageList(0);
        var buttons = menu.StageList._uiStage;

        Assert.Equal(10, buttons.Count);
        // Compared as a whole sequence so that the failure message can name the case.
        Assert.True(locked.SequenceEqual(buttons.Select(b => b._lock.ActiveSelf)), what);
        Assert.True(shown.SequenceEqual(buttons.Select(StarsShown)), what);
        Assert.Equal(locked.Select(l => l ? LockedShade : 0f), buttons.Select(b => b._stageButton.myImage!.Color.A));
        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"1 - {i}"), buttons.Select(b => b._stageName.Text));
        // The stage slider counts records, not stages won or open: four records give 4 of 10 even
        // with the fourth locked.
        Assert.Equal((10f, stars.Length), (menu.StageList._stageSlider.MaxValue, (int)menu.StageList._stageSlider.Value));
        // Ten stages with three stars each make 30; the save 3, 1, 0, 0 fills 4 of them.
        Assert.Equal((30f, stars.Sum()), (menu.StageList._starSlider.MaxValue, (int)menu.StageList._starSlider.Value));
        Assert.Equal($"{stars.Sum()}/30", menu.StageList._starProgressText.Text);
        Assert.False(menu.StageList.leftText.Node.ActiveSelf);
        Assert.False(menu.StageList._lock.ActiveSelf);
    }

    [Fact]
    public void The_stage_list_of_a_closed_chapter_shows_its_lock_and_the_stars_it_needs()
    {
        using var folder = new DataFolder();
        SavedProgress.Write(folder, (true, [3, 1]), (false, [0]), (false, [0]));
        using var menu = new MenuStage(folder);
        var catalogue = GameInformation.Instance.listChapters;

        // Fills the list for the third chapter without tapping its card, so the closed state can
        // be read at once.
        menu.StageList.InitData(catalogue.chapters[2], null);

        Assert.True(menu.StageList._lock.ActiveSelf);
        // The stars held are those of the first chapter, 3 + 1 = 4, set against the 40 that the
        // third chapter asks for.
        Assert.Equal("4/40", menu.StageList.leftText.Text);
        Assert.Equal("Chapter 3", menu.StageList._stageProgressText.Text);
        Assert.Equal("3 - 2", menu.StageList._uiStage[1]._stageName.Text);
    }

    [Fact]
    public void A_locked_button_does_nothing_and_an_open_one_plays_its_stage()
    {
        using var folder = new DataFolder();
        // The first stage has stars, so the second is open; the third has no record and is locked.
        SavedProgress.Write(folder, (true, [3, 0]), (false, [0]), (false, [0]));
        using var menu = new MenuStage(folder).OpenStageList(0);

        menu.Game.Tap(menu.StageList._uiStage[2].Node);
        // Leaves time for a scene change, so that still being in the menu means the tap did
        // nothing.
        menu.Game.Seconds(1f);
        Assert.Equal(GameManager.MainMenuSceneName, SceneManager.ActiveScene.Name);

        menu.Game.Tap(menu.StageList._uiStage[1].Node);
        menu.Game.FramesUntil(() => SceneManager.FindObjectOfType<GameplayManager>()?.CurrentStageData is not null);
        var stage = SceneManager.FindObjectOfType<GameplayManager>()!.CurrentStageData!;
        Assert.Equal((0, 1), (stage.ChapterIndex, stage.StageIndex));
    }
}
