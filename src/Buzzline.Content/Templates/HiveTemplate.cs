using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The hive: body and hole pictures, and a mask of its shape that hides the bees inside it.</summary>
public static class HiveTemplate
{
    public static Beehive Build(ContentAssets art)
    {
        var root = Template.Create("Beehive");
        // The body picture sits on the hive's own node: the box the hive adds to itself takes its size.
        var body = root.AddComponent<SpriteView>();
        body.Sprite = art.Sprite(ArtNames.HiveBody);
        body.SortingOrder = StageLook.HiveOrder;
        var hive = root.AddComponent<Beehive>();
        hive._body = body;
        NodeKit.Body(root, BodyType2D.Static);
        hive._hole = NodeKit.Picture(root, "Hole", art.Sprite(ArtNames.HiveHole), Vector2.Zero, StageLook.HiveHoleOrder);

        var maskNode = new SceneNode("Mask", root);
        hive._mask = maskNode.AddComponent<SpriteMask>();
        hive._mask.Sprite = art.Sprite(ArtNames.HiveMask);
        hive._mask.Enabled = false;
        return hive;
    }
}
