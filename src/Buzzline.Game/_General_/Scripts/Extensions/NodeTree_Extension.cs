using Buzzline.Engine;

namespace NodeTreeExtension;

/// <summary>Operations on a scene node and its whole subtree.</summary>
public static class NodeTree_Extension
{
    /// <summary>Sets the layer of the node and of every node below it, parents before children.</summary>
    public static void SetLayer(this SceneNode node, int layer)
    {
        node.Layer = layer;
        for (int i = 0; i < node.ChildCount; i++)
        {
            node.GetChild(i).SetLayer(layer);
        }
    }

    /// <summary>
    /// Puts every sprite of the subtree on a sorting layer and offsets each one's own order by <paramref name="order"/>.
    /// </summary>
    public static void SetSortingLayer(this SceneNode node, int layer, int order)
    {
        if (node.GetComponent<SpriteView>() is { } sprite)
        {
            sprite.SortingLayer = layer;
            sprite.SortingOrder += order;
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            node.GetChild(i).SetSortingLayer(layer, order);
        }
    }

    /// <summary>
    /// Destroys every child: at once, or at the end of the frame (the children stay visible to code until then).
    /// </summary>
    public static void ClearChildren(this SceneNode node, bool isDestroyImmediate)
    {
        if (isDestroyImmediate)
        {
            while (node.ChildCount > 0)
            {
                EngineObject.DestroyImmediate(node.GetChild(0));
            }
            return;
        }
        int childCount = node.ChildCount;
        for (int i = 0; i < childCount; i++)
        {
            EngineObject.Destroy(node.GetChild(i));
        }
    }
}
