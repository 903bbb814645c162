namespace Buzzline.Engine;

/// <summary>Named scenes built by the content, loaded one at a time in single mode.</summary>
public static class SceneManager
{
    sealed class State
    {
        public readonly Dictionary<string, Action<Scene>> Builders = [];
        public readonly List<SceneLoadOperation> Pending = [];
        public readonly Scene Survivors = Loaded("DontDestroyOnLoad");
        public Scene? Building;
        public Scene ActiveScene = Loaded("");
        public LoadingPriority BackgroundLoadingPriority = LoadingPriority.Normal;

        static Scene Loaded(string name)
        {
            var scene = new Scene(name);
            scene.MarkLoaded();
            return scene;
        }
    }

    static State Run => EngineRun.Current.State<State>();
    static Dictionary<string, Action<Scene>> Builders => Run.Builders;
    static List<SceneLoadOperation> Pending => Run.Pending;

    /// <summary>The scene of nodes that survive every load.</summary>
    internal static Scene Survivors => Run.Survivors;

    public static Scene ActiveScene => Run.ActiveScene;
    public static LoadingPriority BackgroundLoadingPriority { get => Run.BackgroundLoadingPriority; set => Run.BackgroundLoadingPriority = value; }

    /// <summary>Where a new root node goes: the scene being built, else the active scene.</summary>
    internal static Scene CreationScene => Run.Building ?? Run.ActiveScene;

    public static void Register(string name, Action<Scene> builder) => Builders[name] = builder;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>Replaces the loaded scene now: every node that does not survive is destroyed first.</summary>
    public static void LoadScene(string name)
    {
        if (!Builders.TryGetValue(name, out var builder))
            throw new ArgumentException($"no scene named '{name}' is registered");
        ActiveScene.Unload();
        var scene = new Scene(name);
        Run.Building = scene;
        try
        {
            builder(scene);
        }
        finally
        {
            Run.Building = null;
        }
        Run.ActiveScene = scene;
        scene.MarkLoaded();
    }

    /// <summary>Starts a load carried out at the start of the next frame; poll the done flag.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        if (Builders.ContainsKey(name)) Pending.Add(operation);
        else DebugLog.Error($"no scene named '{name}' is registered");
        return operation;
    }

    internal static void CarryOutPendingLoads()
    {
        if (Pending.Count == 0) return;
        var operation = Pending[^1];
        LoadScene(operation.SceneName);
        foreach (var replaced in Pending) replaced.IsDone = true;
        Pending.Clear();
    }

    /// <summary>First component of the type on an active node of a loaded scene.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.RootList)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null) return found;
            }
        return null;
    }

    static IEnumerable<Scene> LoadedScenes()
    {
        yield return ActiveScene;
        yield return Survivors;
    }
}
