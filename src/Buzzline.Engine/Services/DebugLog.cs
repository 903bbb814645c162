namespace Buzzline.Engine;

public enum LogLevel { Message, Warning, Error }

/// <summary>The platform's debug log: standard error and, once opened, a log file in the data folder.</summary>
public static class DebugLog
{
    static readonly Lock Gate = new();
    static StreamWriter? _file;

    /// <summary>Every line written, for tests and tools that watch the log.</summary>
    public static event Action<LogLevel, string>? Logged;

    /// <summary>Echo to standard error; tests switch it off to keep their output readable.</summary>
    public static bool EchoToConsole { get; set; } = true;

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public static void Log(object? message) => Write(LogLevel.Message, message);
    public static void Warning(object? message) => Write(LogLevel.Warning, message);
    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");

    static void Write(LogLevel level, object? message)
    {
        var text = message?.ToString() ?? "Null";
        var line = level switch
        {
            LogLevel.Warning => "warning: " + text,
            LogLevel.Error => "error: " + text,
            _ => text,
        };
        lock (Gate)
        {
            if (EchoToConsole) Console.Error.WriteLine(line);
            _file?.WriteLine(line);
        }
        Logged?.Invoke(level, text);
    }
}
