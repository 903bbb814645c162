namespace Buzzline.Engine;

/// <summary>Data assets the content makes loadable by name for a run, as an engine's resources folder would.</summary>
public static class Resources
{
    sealed class State
    {
        public readonly Dictionary<string, object> Assets = [];
    }

    static Dictionary<string, object> Assets => EngineRun.Current.State<State>().Assets;

    /// <summary>Makes <paramref name="asset"/> loadable under <paramref name="name"/>; registering again replaces it.</summary>
    public static void Register(string name, object asset) => Assets[name] = asset;

    /// <summary>The asset of that name and type; null when there is none.</summary>
    public static T? Load<T>(string name) where T : class => Assets.GetValueOrDefault(name) as T;
}
