namespace Buzzline.Engine;

/// <summary>What the game may know about its installation. The app fills these in before the first scene.</summary>
public static class AppFacts
{
    public static string Version { get; set; } = "0.0.0";
    public static string PackageId { get; set; } = "";
    public static bool IsDevelopmentBuild { get; set; }

    /// <summary>Folder for saves and logs; the app creates it.</summary>
    public static string PersistentDataPath { get; set; } = "";

    /// <summary>The data folder the desktop uses when none is given: $XDG_DATA_HOME/buzzline or ~/.local/share/buzzline.</summary>
    public static string DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "buzzline");
    }
}
