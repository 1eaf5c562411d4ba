using System.Runtime.InteropServices;

namespace Swapblade.Engine.Storage;

/// <summary>
/// File steps the preference store is built from: replacing a file whole by putting a fresh copy in its
/// place under its name, and pushing a file and its directory entry to the disk itself.
/// </summary>
static partial class DurableFile
{
    const int AtCurrentDirectory = -100;
    const uint RenameExchange = 2;
    const int LinuxWriteCreateTruncate = 0x1 | 0x40 | 0x200 | 0x80000; // O_WRONLY | O_CREAT | O_TRUNC | O_CLOEXEC
    const int NewFileMode = 438; // 0666, narrowed by the umask as usual
    const int NoSuchFile = 2;
    const int Interrupted = 4;

    // Cleared once the file system turns out not to swap names.
    static bool canExchange = OperatingSystem.IsLinux();

    /// <summary>
    /// Writes the bytes to <paramref name="temp"/>, optionally syncs them, and puts that file in the place of
    /// <paramref name="path"/> in one step: the name always holds either the old or the new complete file.
    /// </summary>
    public static void Replace(string path, string temp, ReadOnlySpan<byte> bytes, bool sync)
    {
        if (OperatingSystem.IsLinux() && !sync) ReplaceOnLinux(path, temp, bytes);
        else ReplacePortably(path, temp, bytes, sync);
    }

    static void ReplacePortably(string path, string temp, ReadOnlySpan<byte> bytes, bool sync)
    {
        using (var handle = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(handle, bytes, 0);
            if (sync) RandomAccess.FlushToDisk(handle);
        }
        File.Move(temp, path, overwrite: true);
    }

    // Swapping the two names (then removing the old file) is as atomic as renaming over the target, and much
    // cheaper on ext4, which starts writing the new file out when a rename replaces an existing one. That
    // early write is not needed here: the synced copy is what survives a power loss.
    static unsafe void ReplaceOnLinux(string path, string temp, ReadOnlySpan<byte> bytes)
    {
        int fd = open(temp, LinuxWriteCreateTruncate, NewFileMode);
        if (fd < 0) throw Failure("cannot write", temp);
        try
        {
            fixed (byte* start = bytes)
            {
                for (int done = 0; done < bytes.Length;)
                {
                    nint n = write(fd, start + done, bytes.Length - done);
                    if (n < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
                    if (n <= 0) throw Failure("cannot write", temp);
                    done += (int)n;
                }
            }
        }
        finally
        {
            _ = close(fd);
        }
        if (canExchange && renameat2(AtCurrentDirectory, temp, AtCurrentDirectory, path, RenameExchange) == 0)
        {
            _ = unlink(temp);
            return;
        }
        // The target may not exist yet, or this file system cannot swap names: a plain rename then.
        if (canExchange && Marshal.GetLastPInvokeError() != NoSuchFile) canExchange = false;
        File.Move(temp, path, overwrite: true);
    }

    static IOException Failure(string what, string file) => new($"{what} {file} (errno {Marshal.GetLastPInvokeError()})");

    /// <summary>Makes the names in a directory (a rename just done) survive a power loss. Windows has no such step.</summary>
    public static void SyncDirectory(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(directory, 0, 0);
        if (fd < 0) throw Failure("cannot open to sync", directory);
        try
        {
            if (fsync(fd) != 0) throw Failure("cannot sync", directory);
        }
        finally
        {
            _ = close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static unsafe partial nint write(int fd, byte* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "renameat2", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int renameat2(int fromDirectory, string from, int toDirectory, string to, uint flags);

    [LibraryImport("libc", EntryPoint = "unlink", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unlink(string path);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
