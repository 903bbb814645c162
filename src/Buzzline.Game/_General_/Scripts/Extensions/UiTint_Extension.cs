using Buzzline.Engine;

namespace UiTintExtension;

public static class UiTint_Extension
{
    /// <summary>Sets the colour of every UI image in the subtree, the node's own first.</summary>
    public static void SetColorAllImage(this SceneNode node, Color color)
    {
        if (node.GetComponent<UiImage>() is { } image)
        {
            image.Color = color;
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            node.GetChild(i).SetColorAllImage(color);
        }
    }
}
