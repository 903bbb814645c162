namespace Buzzline.Engine;

/// <summary>Reusable copies of templates. A copy taken back is switched off and kept; a destroyed one is forgotten.</summary>
public static class ObjectPool
{
    sealed class State
    {
        public readonly Dictionary<SceneNode, List<SceneNode>> Free = [];
        public readonly Dictionary<SceneNode, SceneNode> TemplateOf = [];
        public readonly Dictionary<SceneNode, DelayedCall> DelayedTakeBacks = [];
    }

    static State Run => EngineRun.Current.State<State>();
    static Dictionary<SceneNode, List<SceneNode>> Free => Run.Free;
    static Dictionary<SceneNode, SceneNode> TemplateOf => Run.TemplateOf;
    static Dictionary<SceneNode, DelayedCall> DelayedTakeBacks => Run.DelayedTakeBacks;

    static ObjectPool() => Lifecycle.NodeDestroyed += Forget;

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

    /// <summary>Makes <paramref name="count"/> copies ahead under <paramref name="parent"/>, switched off and waiting, so
    /// that as many spawns later copy nothing; returns them. Making a copy runs none of its hooks: they run when it is
    /// spawned. Give the parent the spawns will have, so that a spawn does not move the copy.</summary>
    public static List<T> Prefill<T>(T template, int count, SceneNode? parent = null) where T : Component
    {
        var index = template.Node.Components.IndexOf(template);
        var copies = new List<T>(Math.Max(count, 0));
        for (var i = 0; i < count; i++)
        {
            var copy = NodeCloner.Clone(template.Node, parent, out _, activate: false);
            copy.SetActive(false);
            TemplateOf[copy] = template.Node;
            FreeOf(template.Node).Add(copy);
            copies.Add((T)copy.Components[index]);
        }
        if (count > 0) ReadHooks(template.Node);
        return copies;
    }

    // The first spawn of a component type met for the first time would read its hooks by reflection, in play.
    static void ReadHooks(SceneNode node)
    {
        foreach (var component in node.Components) _ = component.Hooks;
        for (var i = 0; i < node.ChildCount; i++) ReadHooks(node.GetChild(i));
    }

    /// <summary>How many copies of the template wait in the pool.</summary>
    public static int Waiting(Component template) => Free.TryGetValue(template.Node, out var free) ? free.Count : 0;

    static List<SceneNode> FreeOf(SceneNode template)
    {
        if (!Free.TryGetValue(template, out var free)) Free[template] = free = [];
        return free;
    }

    static SceneNode? TakeFree(SceneNode template)
    {
        if (!Free.TryGetValue(template, out var free) || free.Count == 0) return null;
        var copy = free[^1];
        free.RemoveAt(free.Count - 1);
        return copy;
    }

    // A copy destroyed with its scene was never taken back: without this every stage load would leave its copies here.
    static void Forget(SceneNode node)
    {
        DelayedTakeBacks.Remove(node);
        if (TemplateOf.Remove(node, out var template) && Free.TryGetValue(template, out var free)) free.Remove(node);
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
        var free = FreeOf(template);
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
