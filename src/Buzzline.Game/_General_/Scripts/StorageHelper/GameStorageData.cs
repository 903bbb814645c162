using GameSerializableObject;

namespace Buzzline.Game;

/// <summary>The game record: settings, chapter progress and coins. The constructor sets nothing, so keys missing from a file read as zero values.</summary>
[Serializable]
public class GameStorageData : StorageData
{
    public SOLocalization.SupportLanguage CurrentLanguage;
    public SettingData SettingData = null!;
    public ChaptersData ClearData = null!;
    public int Star;
    public int RandomSeedValue;
    public ItemData ItemData = null!;

    public override void ResetToDefaultValue()
    {
        CurrentLanguage = SOLocalization.SupportLanguage.Undefined;
        SettingData = new SettingData();
        ClearData = new ChaptersData();
        Star = 0;
        RandomSeedValue = -1;
        ItemData = new ItemData();
    }

    /// <summary>
    /// A file that lacked a nested record gets a new one, and null lists and entries are rebuilt in place, so later
    /// chapters and stages keep their places and nothing reads a null.
    /// </summary>
    public override void ProcessDataOnLoadCompleted()
    {
        SettingData ??= new SettingData();
        ClearData ??= new ChaptersData();
        ItemData ??= new ItemData();

        var chapters = ClearData.ChapterDatas ??= [];
        for (var i = 0; i < chapters.Count; i++)
        {
            var stages = (chapters[i] ??= new ChaptersData.ChapterData()).StageDatas ??= [];
            for (var j = 0; j < stages.Count; j++) stages[j] ??= new ChaptersData.StageData();
        }
    }
}
