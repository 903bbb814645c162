/*
 * Checks how the chapter catalogue reads and writes the stage records, stars and open flags held
 * in GameStorage. Catalogue builds chapters and runs InitAndUpdateData, which fills the save; the
 * tests then record wins or edit Saved by hand, and read the outcome through Current,
 * TryGetNextChapter and the star totals. The save is static and shared by the tests, so it is
 * dropped before and after each one. A test that needs an older save has to write it before it
 * calls Catalogue.
 */
using GameSerializableObject;

namespace Buzzline.Game.Tests;

/// <summary>The catalogue over a save in memory: chapters of ten stages needing 0, 15 and 40 stars, unless a test says otherwise.</summary>
public class ChapterCatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this clears whatever an earlier test class left
    /// in the static storage.
    /// </summary>
    public ChapterCatalogueTests() => BaseUserStorage.ForgetAll();

    // The record lives outside any run here, so no run's end drops it for the next test.
    public void Dispose() => BaseUserStorage.ForgetAll();

    static SOListChapter Catalogue(params (int stages, int requirement)[] chapters)
    {
        var catalogue = new SOListChapter();
        foreach (var (stages, requirement) in chapters)
        {
            var chapter = new SOChapter { numberOfStarRequire = requirement };
            for (var s = 0; s < stages; s++) chapter.listStage.Add(new SOStage());
            catalogue.chapters.Add(chapter);
        }
        // Runs after the chapters are added because it creates the saved records by walking them;
        // tests that index Saved depend on it.
        catalogue.InitAndUpdateData();
        return catalogue;
    }

    static SOListChapter ThreeChapters() => Catalogue((10, 0), (10, 15), (10, 40));

    /// <summary>
    /// Goes through GameStorage.Instance on each access, so no list is kept from a storage that
    /// ForgetAll has dropped.
    /// </summary>
    static List<ChaptersData.ChapterData> Saved => GameStorage.Instance.Data.ClearData.ChapterDatas;

    static (int chapter, int stage) Current(SOListChapter catalogue)
    {
        // The pair -1, -1 asks for the current stage rather than a given one. With records [2, 1,
        // 1] and only the first chapter open, that is (0, 1), the newest record of the open
        // chapter.
        var stage = catalogue.GetAndInitStage(-1, -1);
        return (stage.ChapterIndex, stage.StageIndex);
    }

    [Fact]
    public void First_start_gives_each_chapter_one_stage_record_and_opens_the_free_chapter()
    {
        var catalogue = ThreeChapters();

        Assert.Equal([1, 1, 1], Saved.Select(c => c.StageDatas.Count));
        Assert.Equal([true, false, false], Saved.Select(c => c.Unlocked));
        Assert.Equal((0, 0), Current(catalogue));
        // Three chapters of ten stages at three stars each make 90, locked chapters included.
        Assert.Equal(90, catalogue.MaxStar);
        // Comes last because building a second catalogue runs over the same save; (10 + 12) * 3 =
        // 66.
        Assert.Equal(66, Catalogue((10, 0), (12, 0)).MaxStar);
    }

    // Each win is (chapter, stage, stars); then the current stage, the stage records per chapter and the open chapters.
    public static TheoryData<string, (int, int, int)[], (int, int), int[], bool[]> Wins => new()
    {
        { "one win", [(0, 0, 3)], (0, 1), [2, 1, 1], [true, false, false] },
        { "a worse replay keeps the stars and still moves on", [(0, 0, 3), (0, 0, 1)], (0, 2), [3, 1, 1], [true, false, false] },
        { "fifteen stars open chapter two at once", [(0, 0, 3), (0, 1, 3), (0, 2, 3), (0, 3, 3), (0, 4, 3)], (1, 0), [6, 1, 1], [true, true, false] },
        { "fourteen stars do not", [(0, 0, 3), (0, 1, 3), (0, 2, 3), (0, 3, 3), (0, 4, 2)], (0, 5), [6, 1, 1], [true, false, false] },
        { "records never pass the chapter's stage count", Enumerable.Repeat((0, 0, 1), 12).ToArray(), (0, 9), [10, 1, 1], [true, false, false] },
        { "a win in a locked chapter adds a record there only", [(2, 0, 3)], (0, 0), [1, 1, 2], [true, false, false] },
    };

    /// <summary>
    /// Five wins of three stars reach the 15 that chapter two needs, so the current stage jumps to
    /// (1, 0) although chapter one already holds a sixth record; with 14 stars it stays at (0, 5).
    /// Each win adds a record whichever stage was played, so twelve wins on stage 0 would make 13
    /// records but stop at 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wins))]
    public void Recording_wins(string what, (int, int, int)[] wins, (int, int) current, int[] records, bool[] unlocked)
    {
        var catalogue = ThreeChapters();
        foreach (var (chapter, stage, stars) in wins) catalogue.UpdateWinStage(chapter, stage, stars, stars * 10);

        Assert.True(current == Current(catalogue), $"{what}: current stage {Current(catalogue)}");
        Assert.Equal(records, Saved.Select(c => c.StageDatas.Count));
        Assert.Equal(unlocked, Saved.Select(c => c.Unlocked));
    }

    /// <summary>
    /// Stars and score keep their maxima separately: 3 stars come from the second win and 50 points
    /// from the first.
    /// </summary>
    [Fact]
    public void Best_stars_and_score_stay()
    {
        var catalogue = ThreeChapters();
        catalogue.UpdateWinStage(0, 0, 2, 50);
        catalogue.UpdateWinStage(0, 0, 3, 10);
        catalogue.UpdateWinStage(0, 0, 1, 20);

        Assert.Equal((3, 50), (Saved[0].StageDatas[0].Stars, Saved[0].StageDatas[0].Score));
    }

    [Fact]
    public void An_open_chapter_stays_open_when_stars_fall()
    {
        var catalogue = ThreeChapters();
        // One record is given 40 stars, enough for both requirements. Writing to the save bypasses
        // UpdateWinStage, so the unlock check has to be called by hand.
        Saved[0].StageDatas[0].Stars = 40;
        catalogue.UpdateOpenNewChapter();
        Assert.Equal((2, 0), Current(catalogue));

        Saved[0].StageDatas[0].Stars = 0;
        catalogue.UpdateOpenNewChapter();
        Assert.All(Saved, c => Assert.True(c.Unlocked));
    }

    /// <summary>
    /// Each row holds the case, the chapter and stage just played, whether all chapters are opened
    /// first, and the next stage, or null where there is none.
    /// </summary>
    public static TheoryData<string, int, int, bool, (int, int)?> NextStages => new()
    {
        { "within a chapter, reached or not", 0, 4, false, (0, 5) },
        { "after a chapter whose successor is locked", 0, 9, false, null },
        { "after a chapter whose successor is open", 0, 9, true, (1, 0) },
        { "after the last stage of the last chapter", 2, 9, true, null },
    };

    [Theory]
    [MemberData(nameof(NextStages))]
    public void The_next_stage(string what, int chapter, int stage, bool openAll, (int, int)? expected)
    {
        var catalogue = ThreeChapters();
        // Sets the flags without earning stars, so the result depends on the saved flag and not on
        // the requirement.
        if (openAll) Saved.ForEach(c => c.Unlocked = true);

        var found = catalogue.TryGetNextChapter(chapter, stage, out var next);

        Assert.True(expected.HasValue == found, what);
        if (expected.HasValue) Assert.Equal(expected.Value, (next!.ChapterIndex, next.StageIndex));
        else Assert.Null(next);
    }

    [Fact]
    public void Stars_of_a_locked_chapter_count_in_the_total_but_not_in_the_chapter()
    {
        var catalogue = ThreeChapters();
        // The chapter's own sum is 0 while it is locked, but the catalogue's total reads the
        // record all the same and gives 3.
        Saved[1].StageDatas[0].Stars = 3;

        Assert.Equal(0, catalogue.chapters[1].CurrentStar);
        Assert.Equal(3, catalogue.CurrentStar);
        Assert.Equal(30, catalogue.chapters[1].MaxStar);
    }

    [Fact]
    public void A_stage_not_yet_reached_has_no_record_and_no_stars()
    {
        var catalogue = ThreeChapters();
        // At first start only stage 0 has a record, so stage 3 is returned with null data and its
        // star count must cope with that.
        var stage = catalogue.GetAndInitStage(0, 3);

        Assert.Null(stage.MyStageData);
        Assert.Equal(0, stage.CurrentStar);
        Assert.Equal(3, stage.MaxStar);
    }

    [Fact]
    public void A_save_of_a_longer_catalogue_never_leads_outside_this_one()
    {
        // The save is filled before the catalogue exists: four open chapters against the two it
        // will have.
        for (var c = 0; c < 4; c++) GameStorage.Instance.Data.ClearData.ChapterDatas.Add(new ChaptersData.ChapterData { Unlocked = true });
        Saved[3].StageDatas.AddRange([new(), new(), new(), new()]);
        var catalogue = Catalogue((3, 0), (3, 0));

        // The save's last open chapter is 3 with four stage records, while the catalogue ends at
        // chapter 1, stage 2, so both indexes are held to its last entries.
        Assert.Equal((1, 2), Current(catalogue));
        Assert.False(catalogue.TryGetNextChapter(1, 2, out _));
        // The surplus chapters stay in the save instead of being trimmed to the catalogue.
        Assert.Equal(4, Saved.Count);
    }
}
