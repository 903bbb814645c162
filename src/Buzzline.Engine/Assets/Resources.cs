namespace Buzzline.Engine;

/// <summary>Data assets the content makes loadable by name, as an engine's resources folder would.</summary>
public static class Resources
{
    static readonly Dictionary<string, object> Assets = [];

    /// <summary>Makes <paramref name="asset"/> loadable under <paramref name="name"/>; registering again replaces it.</summary>
    public static void Register(string name, object asset) => Assets[name] = asset;

    /// <summary>The asset of that name and type; null when there is none.</summary>
    public static T? Load<T>(string name) where T : class => Assets.GetValueOrDefault(name) as T;
}
