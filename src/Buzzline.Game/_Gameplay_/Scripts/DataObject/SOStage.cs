using Buzzline.Engine;
using GameSerializableObject;

namespace Buzzline.Game;

/// <summary>One stage of the catalogue: its settings, its template and its picture.</summary>
public class SOStage
{
    public int StageIndex { get; set; }
    public int ChapterIndex { get; set; }
    public string StageName { get; set; } = "";
    public StageMetaData metaData = new();

    /// <summary>The stage template, copied anew for every attempt.</summary>
    public StageController? stageController;

    public Sprite? thumbnailSprite;

    /// <summary>The saved record of this stage; null while the stage is not reached.</summary>
    public ChaptersData.StageData? MyStageData
    {
        get
        {
            var chapters = GameStorage.Instance.Data.ClearData.ChapterDatas;
            if (ChapterIndex < 0 || ChapterIndex >= chapters.Count) return null;
            var stages = chapters[ChapterIndex].StageDatas;
            return StageIndex >= 0 && StageIndex < stages.Count ? stages[StageIndex] : null;
        }
    }

    public int CurrentStar => MyStageData?.Stars ?? 0;

    public int MaxStar => SOListChapter.StarsPerStage;

    [Serializable]
    public class StageMetaData
    {
        /// <summary>Seconds the dog must be kept safe after the line is finished.</summary>
        public float duration;

        /// <summary>The ink budget in world units; its thirds are the star thresholds.</summary>
        public float maxDrawingLength;
    }
}
