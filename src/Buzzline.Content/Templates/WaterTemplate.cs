using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>A water one unit square: its node's scale gives its size. Bubbles rise in it; it lets everything through.</summary>
public static class WaterTemplate
{
    /// <summary>Bubbles at the size of their picture, about a quarter unit across, so several fit in a shallow pool.</summary>
    const float BubbleSize = 1f;

    public static T Build<T>(string name, Sprite picture, WaterBubble bubble) where T : BaseStageObject, new()
    {
        var root = Template.Create(name);
        return Fill<T>(root, picture, bubble);
    }

    /// <summary>Puts a water on <paramref name="root"/>; the stage builder uses it for placed waters.</summary>
    public static T Fill<T>(SceneNode root, Sprite picture, WaterBubble bubble) where T : BaseStageObject, new()
    {
        var water = root.AddComponent<T>();
        NodeKit.Body(root, BodyType2D.Static);
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = Vector2.One;
        box.IsTrigger = true;
        var view = NodeKit.Picture(root, "Picture", picture, Vector2.Zero, StageLook.WaterOrder);
        view.Node.LocalScale = new Vector3(1f / picture.WorldSize.X, 1f / picture.WorldSize.Y, 1f);
        view.Color = Color.White.WithAlpha(0.85f);
        var bubbles = root.AddComponent<WaterAnimation>();
        bubbles.waterBubble = bubble;
        bubbles.bubbleSize = BubbleSize;
        return water;
    }
}
