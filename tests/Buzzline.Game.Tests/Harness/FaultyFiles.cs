using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public enum FileOp { Exists, CreateDirectory, Read, Write, Move, OpenAppend }

/// <summary>
/// The real files with faults put in on purpose, in place of the game's file layer while it lives: an operation can
/// fail, be held at a gate until the test lets it go, or find the process killed.
/// </summary>
public sealed class FaultyFiles : IFileSystem, IDisposable
{
    readonly IFileSystem _real = new LocalFileSystem();
    readonly IFileSystem _before;
    readonly List<(FileOp Op, string Path)> _done = [];
    readonly List<Gate> _gates = [];
    (FileOp Op, string Name)? _killAt;
    volatile bool _killed;

    public FaultyFiles()
    {
        _before = FileSystem.Current;
        FileSystem.Current = this;
    }

    /// <summary>The failure to throw for an operation on a path, or null to let it through.</summary>
    public Func<FileOp, string, Exception?> Fault { get; set; } = static (_, _) => null;

    /// <summary>A folder that can be read but not changed, whoever runs the tests (root included).</summary>
    public static Exception? ReadOnly(FileOp op, string path) =>
        op is FileOp.Exists or FileOp.Read || op == FileOp.CreateDirectory && Directory.Exists(path)
            ? null
            : new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

    /// <summary>A full disk: files open, but nothing can be written into them.</summary>
    public static Exception? DiskFull(FileOp op, string path) => op == FileOp.Write ? new IOException(NoSpace) : null;

    const string NoSpace = "No space left on device";

    /// <summary>Operations that went through, in order, with the name of the file.</summary>
    public List<(FileOp Op, string Name)> Done
    {
        get
        {
            lock (_done) return [.. _done.Select(d => (d.Op, Path.GetFileName(d.Path)))];
        }
    }

    /// <summary>
    /// The process dies at the first such operation on a file of that name: a write has truncated the file and
    /// written nothing, and nothing after it reaches the disk.
    /// </summary>
    public void KillAt(FileOp op, string name) => _killAt = (op, name);

    /// <summary>Holds the first such operation on a file of that name, before it runs, until the gate is opened.</summary>
    public Gate Hold(FileOp op, string name)
    {
        var gate = new Gate(op, name);
        lock (_gates) _gates.Add(gate);
        return gate;
    }

    public bool FileExists(string path) => Run(FileOp.Exists, path, () => _real.FileExists(path));
    public void CreateDirectory(string path) => Run(FileOp.CreateDirectory, path, () => _real.CreateDirectory(path));
    public byte[] ReadFile(string path, int maxBytes) => Run(FileOp.Read, path, () => _real.ReadFile(path, maxBytes));
    public void WriteFile(string path, byte[] bytes) => Run(FileOp.Write, path, () => _real.WriteFile(path, bytes));
    public void Move(string from, string to, bool overwrite) => Run(FileOp.Move, from, () => _real.Move(from, to, overwrite));
    public Stream OpenAppend(string path) =>
        Run(FileOp.OpenAppend, path, () => Fault == DiskFull ? new FullStream() : _real.OpenAppend(path));

    void Run(FileOp op, string path, Action work) => Run(op, path, () =>
    {
        work();
        return true;
    });

    T Run<T>(FileOp op, string path, Func<T> work)
    {
        Gate? gate;
        lock (_gates) gate = _gates.FirstOrDefault(g => g.Matches(op, path));
        if (gate is not null)
        {
            lock (_gates) _gates.Remove(gate);
            gate.HoldHere();
        }
        if (_killed) throw new IOException("the process was killed");
        if (_killAt is { } kill && kill.Op == op && kill.Name == Path.GetFileName(path))
        {
            _killed = true;
            if (op == FileOp.Write) _real.WriteFile(path, []);
            throw new IOException("the process was killed");
        }
        if (Fault(op, path) is { } failure) throw failure;
        var result = work();
        lock (_done) _done.Add((op, path));
        return result;
    }

    public void Dispose()
    {
        lock (_gates)
        {
            foreach (var gate in _gates) gate.Open();
        }
        FileSystem.Current = _before;
    }

    /// <summary>A file on a full disk: every write fails, as the log's does.</summary>
    sealed class FullStream : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException(NoSpace);
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException(NoSpace);
        public override void Flush() => throw new IOException(NoSpace);
    }

    /// <summary>Where one operation waits: the test learns it has arrived and decides when it goes on.</summary>
    public sealed class Gate(FileOp op, string name)
    {
        readonly ManualResetEventSlim _reached = new();
        readonly ManualResetEventSlim _open = new();

        internal bool Matches(FileOp o, string path) => o == op && Path.GetFileName(path) == name;

        internal void HoldHere()
        {
            _reached.Set();
            _open.Wait(TimeSpan.FromSeconds(30));
        }

        /// <summary>Waits until the held operation has arrived at the gate.</summary>
        public void WaitUntilReached() => Assert.True(_reached.Wait(TimeSpan.FromSeconds(10)), $"nothing reached the gate at {op} {name}");

        public void Open() => _open.Set();
    }
}
