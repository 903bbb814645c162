/*
 * Builds the bubble template, with its picture on the root node itself, one order above the
 * water's so that it shows in front; GameplayTemplates passes it on to the waters.
 */
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The bubble that rises through a water.</summary>
public static class WaterBubbleTemplate
{
    public static WaterBubble Build(ContentAssets art)
    {
        var root = Template.Create("WaterBubble");
        var bubble = root.AddComponent<WaterBubble>();
        bubble._sp = root.AddComponent<SpriteView>();
        bubble._sp.Sprite = art.Sprite(ArtNames.Bubble);
        bubble._sp.SortingOrder = StageLook.BubbleOrder;
        bubble._floatSpeedMin = 0.5f;
        bubble._floatSpeedMax = 1f;
        return bubble;
    }
}
