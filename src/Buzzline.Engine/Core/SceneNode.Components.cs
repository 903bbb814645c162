/*
 * Adds components to a node and finds them by type on the node, below it or above it. The searches
 * build on the node's own list in the order of adding, and T may be an interface as well as a
 * component class. They pass over destroyed components, which can still be in the list during and
 * after destruction.
 */
namespace Buzzline.Engine;

public sealed partial class SceneNode
{
    /// <summary>Adds a component; on an active live node its creation and enable hooks run at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddCopiedComponent(component);
        // On a node that is not active the component just waits in the list; RefreshActivation
        // activates it when the node comes on.
        if (_activeInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.destroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On failure the result is null despite its non-null type, so test the return value first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        // A fresh list, so the caller may add or destroy components while going through it.
        var found = new List<T>();
        foreach (var component in _components)
            if (component is T match && !component.destroyed) found.Add(match);
        return found;
    }

    /// <summary>Depth-first from this node; subtrees switched off are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tests the node's own switch, not ActiveInHierarchy, so the search also works in
        // templates and below a parent that is off.
        if (!includeInactive && !_activeSelf) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var component in _components)
            if (component is T match && !component.destroyed) found.Add(match);
        foreach (var child in _children) child.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this node itself and ignores whether nodes are active.
        for (var node = this; node is not null; node = node._parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }
}
