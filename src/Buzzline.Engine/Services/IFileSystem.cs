namespace Buzzline.Engine;

/// <summary>The file work of saves and of the log, so that tests can put a fault-injecting layer in its place.</summary>
public interface IFileSystem
{
    /// <summary>True when something other than a folder is at <paramref name="path"/>.</summary>
    bool FileExists(string path);

    void CreateDirectory(string path);

    /// <summary>The bytes of a regular file of at most <paramref name="maxBytes"/>; anything else fails without being read.</summary>
    byte[] ReadFile(string path, int maxBytes);

    /// <summary>Creates or truncates the file, writes <paramref name="bytes"/> and flushes them to the disk.</summary>
    void WriteFile(string path, byte[] bytes);

    void Move(string from, string to, bool overwrite);

    /// <summary>A stream that appends to the file, creating it when missing.</summary>
    Stream OpenAppend(string path);
}

/// <summary>The file layer in use: the machine's own, unless a test replaces it.</summary>
public static class FileSystem
{
    public static IFileSystem Current { get; set; } = new LocalFileSystem();
}
