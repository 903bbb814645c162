using System.Numerics;

namespace Buzzline.Game;

/// <summary>Framework constants and conversions; nothing in the game steers by them.</summary>
public static class Constants
{
    public static string StagePath = "Assets/_Gameplay_/DataObject/StageData/";
    public static string TemplateStagePath = "Assets/_Gameplay_/DataObject/StageTemplate/";
    public static Vector3 CellSize = new(1f, 1f, 1f);
    public static (int x, int y) gridSizeRatioToCellSize = (1, 1);
    public static Vector3 offsetSelection = Vector3.Zero;

    public static int GetLevelIndex(int chapterIndex, int stageIndex) => chapterIndex * 20 + stageIndex;
}
