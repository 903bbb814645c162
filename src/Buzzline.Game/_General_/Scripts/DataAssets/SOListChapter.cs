using GameSerializableObject;

namespace Buzzline.Game;

/// <summary>The chapter catalogue joined to the saved progress: stars, open chapters, current and next stage.</summary>
public class SOListChapter : BaseSOController
{
    public const int StarsPerStage = 3;

    public int MaxStar { get; set; }
    public List<SOChapter> chapters = new();

    public ChaptersData ListClearedChapterData => GameStorage.Instance.Data.ClearData;

    /// <summary>Stars of every stage record in the save, open chapter or not.</summary>
    public int CurrentStar
    {
        get
        {
            var stars = 0;
            foreach (var chapter in ListClearedChapterData.ChapterDatas)
                foreach (var stage in chapter.StageDatas) stars += stage.Stars;
            return stars;
        }
    }

    /// <summary>Start-up: one chapter record per chapter, indices into the assets, the star total, open chapters.</summary>
    public override void InitAndUpdateData()
    {
        var saved = ListClearedChapterData;
        while (saved.ChapterDatas.Count < chapters.Count) saved.CreateNewChapter();

        for (var i = 0; i < chapters.Count; i++)
        {
            chapters[i].ChapterIndex = i;
            chapters[i].InitAndUpdateData();
        }

        MaxStar = 0;
        foreach (var chapter in chapters) MaxStar += StarsPerStage * chapter.listStage.Count;

        UpdateOpenNewChapter();
    }

    /// <summary>Opens every chapter whose requirement the stars reach; an open chapter never closes.</summary>
    public void UpdateOpenNewChapter()
    {
        var stars = CurrentStar;
        var saved = ListClearedChapterData.ChapterDatas;
        for (var i = chapters.Count - 1; i >= 0; i--)
        {
            if (i < saved.Count && stars >= chapters[i].numberOfStarRequire) saved[i].Unlocked = true;
        }
    }

    /// <summary>
    /// The stage at these indices; a negative index asks for the current stage (last reached stage of the highest
    /// open chapter). Indices beyond the catalogue, as from a save of a longer catalogue, give its last chapter or stage.
    /// </summary>
    public SOStage GetAndInitStage(int chapterIndex, int stageIndex)
    {
        if (chapterIndex < 0 || stageIndex < 0)
        {
            var saved = ListClearedChapterData;
            chapterIndex = saved.CurrentChapterIndex;
            stageIndex = saved.ChapterDatas.Count > 0 ? saved.CurrentStageIndex : 0;
        }
        chapterIndex = Math.Clamp(chapterIndex, 0, chapters.Count - 1);
        var chapter = chapters[chapterIndex];
        stageIndex = Math.Clamp(stageIndex, 0, chapter.listStage.Count - 1);

        var stage = chapter.listStage[stageIndex];
        stage.StageIndex = stageIndex;
        stage.ChapterIndex = chapterIndex;
        return stage;
    }

    /// <summary>Records a won stage in memory: best stars and score, the next stage record, chapters opened.</summary>
    public void UpdateWinStage(int chapterIndex, int stageIndex, int stars, int score)
    {
        if (GetClearStageData(chapterIndex, stageIndex, out var stage))
        {
            if (score > stage!.Score) stage.Score = score;
            if (stars > stage.Stars) stage.Stars = stars;
        }
        if (GetClearChapterData(chapterIndex, out var chapter) && chapterIndex < chapters.Count
            && chapter!.StageDatas.Count < chapters[chapterIndex].listStage.Count)
        {
            chapter.StageDatas.Add(new ChaptersData.StageData());
        }
        UpdateOpenNewChapter();
    }

    /// <summary>The stage after this one, when its chapter is open.</summary>
    public bool TryGetNextChapter(int chapterIndex, int stageIndex, out SOStage? nextStageData)
    {
        nextStageData = null;
        var saved = ListClearedChapterData.ChapterDatas;
        int nextChapter, nextStage;
        if (stageIndex < chapters[chapterIndex].listStage.Count - 1)
        {
            nextChapter = chapterIndex;
            nextStage = stageIndex + 1;
        }
        else
        {
            nextChapter = chapterIndex + 1;
            nextStage = 0;
            if (nextChapter >= saved.Count || nextChapter >= chapters.Count) return false;
        }
        if (!saved[nextChapter].Unlocked) return false;
        nextStageData = GetAndInitStage(nextChapter, nextStage);
        return true;
    }

    public bool GetClearChapterData(int chapterIndex, out ChaptersData.ChapterData? chapterData)
    {
        var saved = ListClearedChapterData.ChapterDatas;
        chapterData = chapterIndex >= 0 && chapterIndex < saved.Count ? saved[chapterIndex] : null;
        return chapterData is not null;
    }

    public bool GetClearStageData(int chapterIndex, int stageIndex, out ChaptersData.StageData? stageData)
    {
        stageData = GetClearChapterData(chapterIndex, out var chapter) && stageIndex >= 0 && stageIndex < chapter!.StageDatas.Count
            ? chapter.StageDatas[stageIndex]
            : null;
        return stageData is not null;
    }

    public bool CanOpenNextChapter(int chapterDataIndex) => CurrentStar >= chapters[chapterDataIndex].numberOfStarRequire;
}
