using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Framework constants and conversions; nothing in the game steers by them.</summary>
public static class Constants
{
    public static string StagePath = "Assets/_Gameplay_/DataObject/StageData/";
    public static string TemplateStagePath = "Assets/_Gameplay_/DataObject/StageTemplate/";
    public static Vector3 CellSize = new(1f, 1f, 1f);
    public static (int x, int y) gridSizeRatioToCellSize = (1, 1);
    public static Vector3 offsetSelection = Vector3.Zero;

    /// <summary>Depth of the play plane in front of the camera.</summary>
    const float SelectionDistance = 12.8f;

    public static int GetLevelIndex(int chapterIndex, int stageIndex) => chapterIndex * 20 + stageIndex;

    /// <summary>A texture of the decoded image; whether the decoding worked is not reported.</summary>
    public static Texture GetTextureDataFromBytes(byte[] bytes)
    {
        var texture = new Texture(2, 2, TextureFormat.RGB24, mipChain: false);
        texture.LoadImage(bytes);
        return texture;
    }

    public static Sprite GetSpriteFromBytes(byte[] bytes) => GetSpriteFromTexture(GetTextureDataFromBytes(bytes));

    public static Sprite GetSpriteFromTexture(Texture texture) => Sprite.Create(texture, new Vector2(0.5f, 0.5f));

    /// <summary>The finger's world point on the node's plane, relative to the node and the selection offset.</summary>
    public static Vector3 GetOffsetCellFromInputPosition(Finger finger, SceneNode node) =>
        finger.GetWorldPosition(SelectionDistance - node.Position.Z) - (node.Position + offsetSelection);
}
