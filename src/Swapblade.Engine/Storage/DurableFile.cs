using System.Runtime.InteropServices;

namespace Swapblade.Engine.Storage;

/// <summary>
/// File steps the preference store is built from: replacing a file whole by renaming a fresh copy over it,
/// and pushing a file and its directory entry to the disk itself.
/// </summary>
static partial class DurableFile
{
    /// <summary>Writes the bytes to <paramref name="temp"/>, optionally syncs them, and renames the copy over <paramref name="path"/>.</summary>
    public static void Replace(string path, string temp, ReadOnlySpan<byte> bytes, bool sync)
    {
        using (var handle = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(handle, bytes, 0);
            if (sync) RandomAccess.FlushToDisk(handle);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Makes the names in a directory (a rename just done) survive a power loss. Windows has no such step.</summary>
    public static void SyncDirectory(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(directory, 0);
        if (fd < 0) throw new IOException($"cannot open {directory} to sync it (errno {Marshal.GetLastPInvokeError()})");
        try
        {
            if (fsync(fd) != 0) throw new IOException($"cannot sync {directory} (errno {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
