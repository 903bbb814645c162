namespace Buzzline.Engine;

/// <summary>Reusable copies of templates. A copy taken back is switched off and kept; a destroyed one is forgotten.</summary>
public static class ObjectPool
{
    static readonly Dictionary<SceneNode, List<SceneNode>> Free = [];
    static readonly Dictionary<SceneNode, SceneNode> TemplateOf = [];
    static readonly Dictionary<SceneNode, DelayedCall> DelayedTakeBacks = [];

    internal static void Reset()
    {
        Free.Clear();
        TemplateOf.Clear();
        DelayedTakeBacks.Clear();
    }

    public static T Spawn<T>(T template, SceneNode? parent) where T : Component
    {
        var copy = Spawn(template.Node, parent);
        var index = template.Node.Components.IndexOf(template);
        return (T)copy.Components[index];
    }

    /// <summary>A copy under <paramref name="parent"/> at the template's local placement, switched on.</summary>
    public static SceneNode Spawn(SceneNode template, SceneNode? parent)
    {
        var copy = TakeFree(template);
        if (copy is null)
        {
            copy = NodeCloner.Clone(template, parent, out _, activate: false);
            TemplateOf[copy] = template;
        }
        else
        {
            CancelDelayedTakeBack(copy);
            copy.SetParent(parent, keepWorld: false);
        }
        copy.CopyLocalTransformFrom(template);
        copy.SetActive(true);
        copy.RefreshActivation();
        return copy;
    }

    static SceneNode? TakeFree(SceneNode template)
    {
        if (!Free.TryGetValue(template, out var free)) return null;
        while (free.Count > 0)
        {
            var copy = free[^1];
            free.RemoveAt(free.Count - 1);
            if (!copy.IsDestroyed) return copy;
            TemplateOf.Remove(copy);
        }
        return null;
    }

    public static void TakeBack(Component copy) => TakeBack(copy.Node);

    /// <summary>Switches the copy off and keeps it for the next spawn; a node the pool did not make is destroyed.</summary>
    public static void TakeBack(SceneNode copy)
    {
        if (copy.IsDestroyed) return;
        CancelDelayedTakeBack(copy);
        if (!TemplateOf.TryGetValue(copy, out var template))
        {
            DebugLog.Warning($"pool: '{copy.Name}' was not spawned by the pool; destroying it");
            EngineObject.Destroy(copy);
            return;
        }
        copy.SetActive(false);
        if (!Free.TryGetValue(template, out var free)) Free[template] = free = [];
        if (!free.Contains(copy)) free.Add(copy);
    }

    public static void TakeBack(Component copy, float delaySeconds) => TakeBack(copy.Node, delaySeconds);

    public static void TakeBack(SceneNode copy, float delaySeconds)
    {
        CancelDelayedTakeBack(copy);
        DelayedTakeBacks[copy] = copy.DelayedCall(delaySeconds, () =>
        {
            DelayedTakeBacks.Remove(copy);
            TakeBack(copy);
        });
    }

    static void CancelDelayedTakeBack(SceneNode copy)
    {
        if (DelayedTakeBacks.Remove(copy, out var handle)) handle.Kill();
    }
}
