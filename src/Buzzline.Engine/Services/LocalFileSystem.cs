/*
 * Carries out file work directly on the machine's disk and keeps no state between calls. Most
 * operations pass straight to the platform, and their exceptions reach the caller. Reading is the
 * guarded path: it checks type and size first, then reads under a byte limit. The type check asks
 * statx on Linux and FileInfo elsewhere.
 */
using System.Runtime.InteropServices;

namespace Buzzline.Engine;

/// <summary>The machine's own files.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    public bool FileExists(string path) => File.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public byte[] ReadFile(string path, int maxBytes)
    {
        // A FIFO would block the open for ever and a link to a device would never end, so look before opening.
        if (!IsRegularFile(path, out var size)) throw new IOException($"{Path.GetFileName(path)} is not a regular file");
        if (size > maxBytes) throw new IOException($"{Path.GetFileName(path)} holds {size} bytes, more than the {maxBytes} allowed");

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // The spare byte reveals a file that grew after the size check: with a limit of 10, an
        // eleventh byte makes the length 11, and the read fails instead of returning cut-off
        // content.
        var buffer = new byte[maxBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0) length += read;
        if (length > maxBytes) throw new IOException($"{Path.GetFileName(path)} holds more than the {maxBytes} bytes allowed");
        return buffer[..length];
    }

    public void WriteFile(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public Stream OpenAppend(string path) => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    static bool IsRegularFile(string path, out long size)
    {
        if (!OperatingSystem.IsLinux())
        {
            var info = new FileInfo(path);
            size = info.Exists ? info.Length : 0;
            return info.Exists;
        }
        // struct statx: stx_mode is a 16-bit field at byte 28, stx_size a 64-bit field at byte 40.
        var buffer = new byte[256];
        // No flags are passed, so links are followed and the target's type is judged.
        if (statx(AtCurrentFolder, path, 0, StatxType | StatxSize, buffer) != 0)
            throw new IOException($"cannot look at {Path.GetFileName(path)}: error {Marshal.GetLastPInvokeError()}");
        size = BitConverter.ToInt64(buffer, 40);
        // The top four mode bits hold the type: 0x81A4 masks to 0x8000 and passes, a FIFO's 0x11A4
        // to 0x1000 and fails.
        return (BitConverter.ToUInt16(buffer, 28) & FileTypeMask) == RegularFileType;
    }

    const int AtCurrentFolder = -100;
    const uint StatxType = 0x1;
    const uint StatxSize = 0x200;
    const int FileTypeMask = 0xF000;
    const int RegularFileType = 0x8000;

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
