/*
 * Tests the log's files and its listeners. DebugLog and FileSystem.Current are static, so the
 * constructor hooks Record into the log, and Dispose takes it out again and puts the earlier file
 * system back. The tests open a log in a temporary folder, write lines, close it, and compare the
 * files or the recorded lines. FullDisk and FullStream imitate a disk on which files open but take
 * no data.
 */
namespace Buzzline.Engine.Tests;

public sealed class DebugLogTests : IDisposable
{
    readonly List<(LogLevel, string)> _lines = [];
    /// <summary>
    /// Taken before a test can replace the current file system, so that Dispose has the earlier one
    /// to restore.
    /// </summary>
    readonly IFileSystem _files = FileSystem.Current;
    readonly string _folder = Directory.CreateTempSubdirectory("buzzline-log-").FullName;

    public DebugLogTests()
    {
        DebugLog.EchoToConsole = false;
        DebugLog.Logged += Record;
    }

    void Record(LogLevel level, string text) => _lines.Add((level, text));

    [Fact]
    public void Each_run_starts_its_own_log_and_keeps_the_one_before()
    {
        DebugLog.OpenFileIn(_folder);
        DebugLog.Log("first run");
        // Opening again in the same folder, with no close between, must finish the first file and
        // move it to the previous name.
        DebugLog.OpenFileIn(_folder);
        DebugLog.Log("second run");
        // Closed before the files are read, so that the last line is on disk and the file is free.
        DebugLog.CloseFile();

        Assert.Equal(["first run"], File.ReadAllLines(Path.Combine(_folder, DebugLog.PreviousFileName)));
        Assert.Equal(["second run"], File.ReadAllLines(Path.Combine(_folder, DebugLog.FileName)));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_given_up_once_and_every_line_still_reaches_its_listeners()
    {
        // Must come before OpenFileIn, so that the log takes its stream from the full disk.
        FileSystem.Current = new FullDisk();
        DebugLog.OpenFileIn(_folder);

        DebugLog.Log("one");
        // An exception that was never thrown has no stack trace, so its text is just the type and
        // the message expected below.
        DebugLog.Exception(new InvalidOperationException("two"));
        DebugLog.CloseFile();

        var path = Path.Combine(_folder, DebugLog.FileName);
        // The warning stands first and only once, although two lines are logged and the file is
        // closed after it; neither line is lost to the listener.
        Assert.Equal(
        [
            (LogLevel.Warning, $"the log file {path} cannot be written (No space left on device); the log goes to standard error only"),
            (LogLevel.Message, "one"),
            (LogLevel.Error, "System.InvalidOperationException: two"),
        ], _lines);
    }

    public void Dispose()
    {
        // The file is closed before its folder is deleted, since some systems refuse to delete an
        // open file. Unhooking Record keeps the static event from feeding later log lines to this
        // finished test.
        DebugLog.CloseFile();
        DebugLog.Logged -= Record;
        FileSystem.Current = _files;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Files open, but nothing can be written into them.</summary>
    sealed class FullDisk : IFileSystem
    {
        readonly LocalFileSystem _real = new();

        public bool FileExists(string path) => _real.FileExists(path);
        public void CreateDirectory(string path) => _real.CreateDirectory(path);
        public byte[] ReadFile(string path, int maxBytes) => _real.ReadFile(path, maxBytes);
        public void WriteFile(string path, byte[] bytes) => throw new IOException("No space left on device");
        public void Move(string from, string to, bool overwrite) => _real.Move(from, to, overwrite);
        /// <summary>
        /// The open itself succeeds, so the failure comes only with the first write or flush, after
        /// the log believes it has a file.
        /// </summary>
        public Stream OpenAppend(string path) => new FullStream();
    }

    /// <summary>
    /// Both the array and the span form of Write throw, and so does Flush, so the failure shows
    /// whichever one the log's writer calls. The message text is repeated in the expected warning.
    /// </summary>
    sealed class FullStream : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
        public override void Flush() => throw new IOException("No space left on device");
    }
}
