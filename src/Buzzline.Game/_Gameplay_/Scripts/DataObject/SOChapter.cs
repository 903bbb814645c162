using Buzzline.Engine;
using GameSerializableObject;

namespace Buzzline.Game;

/// <summary>One chapter of the catalogue: its stages in play order, its picture and the stars that open it.</summary>
public class SOChapter : BaseSOController
{
    public int ChapterIndex { get; set; }
    public List<SOStage> listStage = new();
    public Sprite? thumbnailSprite;

    /// <summary>Total stars, over all chapters, that open this one.</summary>
    public int numberOfStarRequire;

    public ChaptersData.ChapterData myChapterData => GameStorage.Instance.Data.ClearData.ChapterDatas[ChapterIndex];

    /// <summary>Stars earned here; 0 while the chapter is locked.</summary>
    public int CurrentStar
    {
        get
        {
            var record = myChapterData;
            if (!record.Unlocked) return 0;
            var stars = 0;
            foreach (var stage in record.StageDatas) stars += stage.Stars;
            return stars;
        }
    }

    public int MaxStar => SOListChapter.StarsPerStage * listStage.Count;

    public override void InitAndUpdateData()
    {
        for (var i = 0; i < listStage.Count; i++)
        {
            listStage[i].ChapterIndex = ChapterIndex;
            listStage[i].StageIndex = i;
        }
    }
}
