namespace Buzzline.Game.Tests;

/// <summary>A temporary persistent data folder, deleted at the end of the test.</summary>
public sealed class DataFolder : IDisposable
{
    public DataFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "buzzline-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>The save folder below it.</summary>
    public string Saves => Path + "/urst";

    public string SaveFile(string name) => $"{Saves}/{name}";

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
