namespace GameSerializableObject;

/// <summary>Saved progress: one record per chapter of the catalogue, in catalogue order.</summary>
[Serializable]
public class ChaptersData
{
    public List<ChapterData> ChapterDatas = new();

    /// <summary>The highest open chapter; 0 when none is open.</summary>
    public int CurrentChapterIndex
    {
        get
        {
            for (var i = ChapterDatas.Count - 1; i >= 0; i--)
            {
                if (ChapterDatas[i].Unlocked) return i;
            }
            return 0;
        }
    }

    /// <summary>The last reached stage of the current chapter.</summary>
    public int CurrentStageIndex => ChapterDatas[CurrentChapterIndex].CurrentStageIndex;

    public void CreateNewChapter() => ChapterDatas.Add(new ChapterData());

    /// <summary>A chapter's reached stages; the first one is reached as soon as the record exists.</summary>
    [Serializable]
    public class ChapterData
    {
        public List<StageData> StageDatas = new() { new StageData() };
        public bool Unlocked;

        /// <summary>The last reached stage.</summary>
        public int CurrentStageIndex
        {
            get
            {
                if (StageDatas.Count == 0) StageDatas.Add(new StageData());
                return StageDatas.Count - 1;
            }
        }
    }

    /// <summary>Best result on one stage.</summary>
    [Serializable]
    public class StageData
    {
        public int Stars;
        public int Score;
    }
}
