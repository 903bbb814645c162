namespace Buzzline.Engine;

/// <summary>Base of everything that lives in the scene graph: nodes and components.</summary>
public abstract class EngineObject
{
    [NonSerialized] internal bool destroyed;
    [NonSerialized] internal bool destroyQueued;

    /// <summary>True once the object's destruction has been carried out; the "exists" test of game code.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Destroys the object at the end of the current frame; code in the same step still sees it.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.destroyed || obj.destroyQueued) return;
        obj.destroyQueued = true;
        Lifecycle.QueueDestroy(obj);
    }

    /// <summary>Destroys the object now, with its hooks.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        Lifecycle.DestroyNow(obj);
    }

    /// <summary>Copies a node tree, or the node tree of a component and returns the copy's component.</summary>
    public static T Instantiate<T>(T original, SceneNode? parent = null) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.destroyed) throw new InvalidOperationException("cannot copy a destroyed object");
        return original switch
        {
            SceneNode node => (T)(object)NodeCloner.Clone(node, parent, out _),
            Component component => (T)(object)CloneOwner(component, parent),
            _ => throw new ArgumentException($"cannot copy a {original.GetType().Name}"),
        };
    }

    static Component CloneOwner(Component component, SceneNode? parent)
    {
        NodeCloner.Clone(component.Node, parent, out var map);
        return (Component)map[component];
    }
}
