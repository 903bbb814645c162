namespace Buzzline.Engine;

public enum LogLevel { Message, Warning, Error }

/// <summary>
/// The platform's debug log: standard error and, once opened, a log file in the data folder. Writing it never
/// throws: a file that cannot be written is given up with one line on standard error, which then gets every line.
/// </summary>
public static class DebugLog
{
    public const string FileName = "buzzline.log";
    public const string PreviousFileName = "buzzline-previous.log";

    static readonly Lock Gate = new();
    static StreamWriter? _file;
    static string _filePath = "";
    static bool _fileGivenUp;

    /// <summary>Every line written, for tests and tools that watch the log.</summary>
    public static event Action<LogLevel, string>? Logged;

    /// <summary>Echo to standard error; tests switch it off to keep their output readable.</summary>
    public static bool EchoToConsole { get; set; } = true;

    /// <summary>This run's log in <paramref name="folder"/>, with the run before it kept beside it, so the file never grows without end.</summary>
    public static void OpenFileIn(string folder)
    {
        var path = Path.Combine(folder, FileName);
        string? notKept = null;
        try
        {
            if (FileSystem.Current.FileExists(path))
                FileSystem.Current.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            notKept = failure.Message;
        }
        OpenFile(path);
        bool opened;
        lock (Gate) opened = _file is not null;
        if (notKept is not null && opened) Warning($"the previous log could not be kept as {PreviousFileName} ({notKept}); this run appends to it");
    }

    public static void OpenFile(string path)
    {
        string? gaveUp;
        lock (Gate)
        {
            DropFile();
            _filePath = path;
            _fileGivenUp = false;
            try
            {
                _file = new StreamWriter(FileSystem.Current.OpenAppend(path)) { AutoFlush = true };
                return;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                gaveUp = GiveUpFile(failure);
            }
        }
        Logged?.Invoke(LogLevel.Warning, gaveUp);
    }

    public static void CloseFile()
    {
        lock (Gate) DropFile();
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
        string? gaveUp = null;
        lock (Gate)
        {
            var echoed = EchoToConsole || _fileGivenUp;
            if (echoed) ToConsole(line);
            try
            {
                _file?.WriteLine(line);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                gaveUp = GiveUpFile(failure);
                if (!echoed) ToConsole(line);
            }
        }
        if (gaveUp is not null) Logged?.Invoke(LogLevel.Warning, gaveUp);
        Logged?.Invoke(level, text);
    }

    /// <summary>Called under the gate; the line it returns is already on standard error.</summary>
    static string GiveUpFile(Exception failure)
    {
        DropFile();
        _fileGivenUp = true;
        var text = $"the log file {_filePath} cannot be written ({failure.Message}); the log goes to standard error only";
        ToConsole("warning: " + text);
        return text;
    }

    static void DropFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What was buffered cannot reach the file; the lines went out to whoever listens.
        }
        _file = null;
    }

    static void ToConsole(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // Standard error is gone too: the log has nowhere left to go.
        }
    }
}
