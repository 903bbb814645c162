namespace Buzzline.Engine;

/// <summary>A named set of root nodes. Its nodes come alive when the scene is loaded.</summary>
public sealed class Scene
{
    internal readonly List<SceneNode> RootList = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; private set; }
    public IReadOnlyList<SceneNode> Roots => RootList;

    internal void AddRoot(SceneNode node) => RootList.Add(node);
    internal void RemoveRoot(SceneNode node) => RootList.Remove(node);

    /// <summary>Wakes every node: creation and enable hooks run in hierarchy order.</summary>
    internal void MarkLoaded()
    {
        IsLoaded = true;
        // A waking root may leave for the survivors (a lasting manager), which must not skip the roots after it.
        foreach (var root in RootList.ToArray()) root.RefreshActivation();
    }

    internal void Unload()
    {
        IsLoaded = false;
        for (var i = RootList.Count - 1; i >= 0; i--)
            if (i < RootList.Count) EngineObject.DestroyImmediate(RootList[i]);
    }

    public override string ToString() => Name;
}
