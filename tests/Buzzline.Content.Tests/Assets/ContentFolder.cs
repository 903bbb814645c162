namespace Buzzline.Content.Tests.Assets;

/// <summary>The content files as the build copies them next to the test assembly.</summary>
static class ContentFolder
{
    public static string Art => Path.Combine(AppContext.BaseDirectory, "Art");
    public static string Sounds => Path.Combine(AppContext.BaseDirectory, "Sounds");
    public static string Fonts => Path.Combine(AppContext.BaseDirectory, "Fonts");

    /// <summary>Paths relative to the folder, with forward slashes, in ordinal order.</summary>
    public static IReadOnlyList<string> RelativePaths(string folder, string pattern) =>
        Directory.GetFiles(folder, pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>The same paths as xunit case data.</summary>
    public static TheoryData<string> Files(string folder, string pattern) => new(RelativePaths(folder, pattern));
}
