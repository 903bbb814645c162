/*
 * Holds the tree structure of the scene graph and works out which nodes are active. Only the root
 * of a tree knows its scene or whether it is a template; other nodes ask through Root. Methods
 * that move a node change the links first and then call RefreshActivation, which carries the new
 * state down to components and children. The attach and detach helpers that skip this call leave
 * it to their caller. Each change of a parent link must also raise ParentingVersion, or the cached
 * world transforms go stale.
 */
using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A node of the scene graph: a name, a place among its siblings, a transform and components.</summary>
public sealed partial class SceneNode : EngineObject
{
    readonly List<SceneNode> _children = [];
    readonly List<Component> _components = [];
    SceneNode? _parent;
    Scene? _scene;
    bool _isTemplate;
    bool _activeSelf = true;
    /// <summary>
    /// A cached result that RefreshActivation maintains; comparing with it is how a change is
    /// noticed, so each component is activated or deactivated once per change.
    /// </summary>
    bool _activeInHierarchy;

    /// <summary>A root of the scene being built (or the active scene), or a child of <paramref name="parent"/>.</summary>
    public SceneNode(string name, SceneNode? parent = null)
    {
        Name = name;
        if (parent is null)
        {
            _scene = SceneManager.CreationScene;
            _scene.AddRoot(this);
            RefreshActivation();
        }
        else
        {
            parent.AttachChild(this);
        }
    }

    SceneNode(string name) => Name = name;

    internal static SceneNode CreateDetached(string name, bool isTemplate) => new(name) { _isTemplate = isTemplate };

    public string Name { get; set; }
    public SceneNode? Parent => _parent;

    /// <summary>Bumped whenever any node gets or loses a parent.</summary>
    internal static long ParentingVersion { get; private set; }
    public int Layer { get; set; }
    public int ChildCount => _children.Count;
    public SceneNode GetChild(int index) => _children[index];
    public IReadOnlyList<SceneNode> Children => _children;
    internal List<Component> Components => _components;

    public SceneNode Root
    {
        get
        {
            var node = this;
            while (node._parent is not null) node = node._parent;
            return node;
        }
    }

    /// <summary>True for the nodes of a template tree: never updated, their hooks never run.</summary>
    public bool IsTemplate => Root._isTemplate;

    /// <summary>The scene holding this node's root; null for templates and detached trees.</summary>
    public Scene? Scene => Root._scene;

    /// <summary>Live nodes belong to a loaded scene; only their components get hooks.</summary>
    internal bool IsLive => Root._scene is { IsLoaded: true };

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    public void SetActive(bool active)
    {
        // Below an inactive parent only the flag changes; it takes effect when the parent comes
        // on.
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActivation();
    }

    public int SiblingIndex
    {
        // A root outside any scene has no sibling list: it reads as 0, and setting the index does
        // nothing.
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            var siblings = Siblings;
            if (siblings is null) return;
            siblings.Remove(this);
            // The range is measured after the removal, so the index is the final place. With four
            // siblings three remain, and int.MaxValue becomes 3, the last place.
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    List<SceneNode>? Siblings => _parent?._children ?? _scene?.RootList;

    public void SetParent(SceneNode? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        // Walks up from the new parent; meeting this node there would close a loop, and Root would
        // never return.
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own subtree");

        // World values and scene must be read before Detach, which cuts the links they are worked
        // out from.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var scene = Scene;
        Detach();
        if (parent is not null)
        {
            parent._children.Add(this);
            _parent = parent;
            ParentingVersion++;
        }
        else
        {
            // A child moved to the root stays in the scene of its old tree; a node from no scene
            // goes to the creation scene.
            _scene = scene ?? SceneManager.CreationScene;
            _scene.AddRoot(this);
        }
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent of scale 2 becomes local scale 3. With keepWorld off
            // the local values stay and the node moves with its new parent.
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        // Comes last, so hooks that run see the final parent and transform.
        RefreshActivation();
    }

    /// <summary>
    /// A zero divisor returns the value unchanged instead of infinity or NaN.
    /// </summary>
    static float Divide(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Hangs a node that belongs nowhere under this one, without waking anything.</summary>
    internal void AttachDetached(SceneNode parent)
    {
        parent._children.Add(this);
        _parent = parent;
        ParentingVersion++;
    }

    internal void AttachAsRoot(Scene scene)
    {
        _scene = scene;
        scene.AddRoot(this);
    }

    void AttachChild(SceneNode child)
    {
        _children.Add(child);
        child._parent = this;
        ParentingVersion++;
        child.RefreshActivation();
    }

    internal void Detach()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
            ParentingVersion++;
        }
        else
        {
            // World values do not depend on the scene, so leaving it needs no new
            // ParentingVersion.
            _scene?.RemoveRoot(this);
            _scene = null;
        }
    }

    /// <summary>Moves this node's root into the scene that no single-mode load replaces.</summary>
    public void MarkSurviveSceneLoads()
    {
        var root = Root;
        // The whole tree moves, not just this node, because only roots belong to a scene.
        // Templates stay outside.
        if (root._isTemplate || root._scene == SceneManager.Survivors) return;
        root._scene?.RemoveRoot(root);
        root._scene = SceneManager.Survivors;
        root._scene.AddRoot(root);
        root.RefreshActivation();
    }

    /// <summary>Finds a descendant by a slash-separated path of child names.</summary>
    public SceneNode? Find(string path)
    {
        var node = this;
        // Each step takes the first child of that name and does not go back: if the first of two
        // "Arm" children lacks a "Hand", "Arm/Hand" gives null. An empty path returns this node.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneNode? next = null;
            foreach (var child in node._children)
                if (child.Name == part) { next = child; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    internal void RefreshActivation()
    {
        var active = IsLive && _activeSelf && !destroyed && (_parent is null || _parent._activeInHierarchy);
        // Children depend on their parent only through this value, so if it is unchanged the whole
        // subtree can be left alone.
        if (active == _activeInHierarchy) return;
        _activeInHierarchy = active;
        for (var i = 0; i < _components.Count; i++)
        {
            // A hook may switch this node again during the walk. The nested call has then already
            // brought components and children to the newer state, and going on here would undo it.
            if (_activeInHierarchy != active) return;
            if (active) _components[i].Activate();
            else _components[i].Deactivate();
        }
        for (var i = 0; i < _children.Count; i++)
        {
            if (_activeInHierarchy != active) return;
            _children[i].RefreshActivation();
        }
    }

    internal void MarkDestroyed()
    {
        // Runs no hooks; DestroyTree has dealt with the components before calling it. The
        // destroyed flag keeps RefreshActivation from turning the node on again.
        destroyed = true;
        _activeInHierarchy = false;
    }

    internal void AddCopiedComponent(Component component)
    {
        // Sets the link back to the node but activates nothing, so a copy can be filled before its
        // hooks run.
        component.node = this;
        _components.Add(component);
    }

    public override string ToString() => Name;
}
