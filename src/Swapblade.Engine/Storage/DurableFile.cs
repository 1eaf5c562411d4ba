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
    const int LinuxWriteCreate = 0x1 | 0x40 | 0x80000; // O_WRONLY | O_CREAT | O_CLOEXEC
    const int NewFileMode = 438; // 0666, narrowed by the umask as usual
    const int NoSuchFile = 2;
    const int Interrupted = 4;

    // Cleared once the file system turns out not to swap names.
    static volatile bool canExchange = OperatingSystem.IsLinux();

    // Cleared if the C library cannot be reached; the portable steps then serve alone.
    static volatile bool nativeCalls = !OperatingSystem.IsWindows();

    /// <summary>
    /// Writes the bytes to <paramref name="temp"/>, optionally syncs them, and puts that file in the place of
    /// <paramref name="path"/> in one step: the name always holds either the old or the new complete file.
    /// </summary>
    public static void Replace(string path, string temp, ReadOnlySpan<byte> bytes, bool sync)
    {
        if (OperatingSystem.IsLinux() && nativeCalls && !sync)
        {
            try
            {
                ReplaceOnLinux(path, temp, bytes);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                nativeCalls = false;
            }
        }
        ReplacePortably(path, temp, bytes, sync);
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

    // The new state is written over the spare file (the one the last swap left under the temporary name)
    // and the two names are then swapped: as atomic as renaming over the target, and several times cheaper
    // on ext4, where neither a new file nor a rename over an existing one (which starts the new file's
    // write-out) is needed. The early write-out is not needed either: the synced copy is what survives a
    // power loss, and the file's check value tells a torn main file from a whole one.
    static unsafe void ReplaceOnLinux(string path, string temp, ReadOnlySpan<byte> bytes)
    {
        int fd = open(temp, LinuxWriteCreate, NewFileMode);
        if (fd < 0) throw Failure("cannot write", temp);
        try
        {
            fixed (byte* start = bytes)
            {
                for (int done = 0; done < bytes.Length;)
                {
                    nint n = pwrite(fd, start + done, bytes.Length - done, done);
                    if (n < 0 && Marshal.GetLastPInvokeError() == Interrupted) continue;
                    if (n <= 0) throw Failure("cannot write", temp);
                    done += (int)n;
                }
            }
            if (ftruncate(fd, bytes.Length) != 0) throw Failure("cannot size", temp);
        }
        finally
        {
            _ = close(fd);
        }
        if (canExchange && renameat2(AtCurrentDirectory, temp, AtCurrentDirectory, path, RenameExchange) == 0) return;
        // The target may not exist yet, or this file system cannot swap names: a plain rename then.
        if (canExchange && Marshal.GetLastPInvokeError() != NoSuchFile) canExchange = false;
        File.Move(temp, path, overwrite: true);
    }

    static IOException Failure(string what, string file) => new($"{what} {file} (errno {Marshal.GetLastPInvokeError()})");

    /// <summary>Makes the names in a directory (a rename just done) survive a power loss. Windows has no such step.</summary>
    public static void SyncDirectory(string directory)
    {
        if (!nativeCalls) return;
        try
        {
            SyncDirectoryNatively(directory);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            nativeCalls = false;
        }
    }

    static void SyncDirectoryNatively(string directory)
    {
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

    [LibraryImport("libc", EntryPoint = "pwrite", SetLastError = true)]
    private static unsafe partial nint pwrite(int fd, byte* buffer, nint count, long offset);

    [LibraryImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    private static partial int ftruncate(int fd, long length);

    [LibraryImport("libc", EntryPoint = "renameat2", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int renameat2(int fromDirectory, string from, int toDirectory, string to, uint flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
