using Buzzline.Engine;

namespace SceneNodeExtension;

/// <summary>Rebuilds a hierarchy of world sprites as UI images, for showing a stage figure in a panel.</summary>
public static class SceneNode_Extension
{
    private static readonly NodeOrderComparer ChildOrder = new();

    /// <summary>Copies the sprites under <paramref name="source"/> into <paramref name="obj"/>, each in its own colour.</summary>
    public static void CopyAsImage(this SceneNode obj, SceneNode? source) => obj.CopyAsImage(source, Color.White);

    /// <summary>
    /// Copies the sprites under <paramref name="source"/> into <paramref name="obj"/> as UI images, at 100 pixels a
    /// unit. A colour other than plain white replaces the top sprite's own colour; the children keep theirs. A source
    /// branch without any sprite leaves nothing behind.
    /// </summary>
    public static void CopyAsImage(this SceneNode obj, SceneNode? source, Color color)
    {
        if (source is null)
        {
            return;
        }
        IEnumerable<SceneNode> copied = source.Children
            .Where(child => child.ChildCount > 0 || child.GetComponent<SpriteView>() is not null)
            .OrderBy(child => child, ChildOrder);
        foreach (SceneNode child in copied)
        {
            new SceneNode(child.Name, obj).CopyAsImage(child, Color.White);
        }
        UiRect rect = obj.GetComponent<UiRect>() ?? obj.AddComponent<UiRect>();
        SpriteView? view = source.GetComponent<SpriteView>();
        if (view is null)
        {
            if (obj.ChildCount == 0)
            {
                EngineObject.DestroyImmediate(obj);
                return;
            }
            obj.LocalScale = source.LocalScale;
            obj.LocalPosition = source.LocalPosition * Sprite.PixelsPerUnit;
            return;
        }
        UiImage image = obj.AddComponent<UiImage>();
        image.Sprite = view.Sprite;
        image.Color = color is { R: 1f, G: 1f, B: 1f, A: 1f } ? view.Color : color;
        if (view.Sprite is { } sprite)
        {
            rect.SizeDelta = new(sprite.Width, sprite.Height);
            rect.Pivot = sprite.Pivot;
        }
        obj.LocalScale = source.LocalScale;
        obj.LocalPosition = source.LocalPosition * Sprite.PixelsPerUnit;
        if (view.FlipX)
        {
            obj.LocalScale = obj.LocalScale with { X = -obj.LocalScale.X };
        }
        if (view.FlipY)
        {
            obj.LocalScale = obj.LocalScale with { Y = -obj.LocalScale.Y };
        }
    }

    /// <summary>
    /// Drawing order of sprite nodes: sorting order, then sibling index. A node without a sprite is equal to
    /// everything, so it keeps its place among the others.
    /// </summary>
    public sealed class NodeOrderComparer : IComparer<SceneNode>
    {
        public int Compare(SceneNode? x, SceneNode? y)
        {
            SpriteView? a = x?.GetComponent<SpriteView>();
            SpriteView? b = y?.GetComponent<SpriteView>();
            if (a is null || b is null)
            {
                return 0;
            }
            if (a.SortingOrder != b.SortingOrder)
            {
                return a.SortingOrder.CompareTo(b.SortingOrder);
            }
            return x!.SiblingIndex.CompareTo(y!.SiblingIndex);
        }
    }
}
