using Swapblade.Engine.Files;

namespace Swapblade.Engine.Storage;

/// <summary>
/// File steps the preference store is built from: replacing a file whole by putting a fresh copy in its
/// place under its name, and pushing a file and its directory entry to the disk itself.
/// <para>The temporary file is opened without following a link; when something other than the game's own
/// file stands at its name (a link, a folder, a device) the new state is written under a fresh name instead, and
/// the replacing says so. A folder or device standing at the file's own name stops the write.</para>
/// </summary>
static class DurableFile
{
    const uint RenameExchange = 2;
    const int TempFlags = UnixFiles.WriteOnly | UnixFiles.Create | UnixFiles.NoFollow | UnixFiles.NonBlocking | UnixFiles.CloseOnExec;

    // Cleared once the file system turns out not to swap names.
    static volatile bool canExchange = OperatingSystem.IsLinux();

    /// <summary>
    /// Writes the bytes to <paramref name="temp"/>, optionally syncs them, and puts that file in the place of
    /// <paramref name="path"/> in one step: the name always holds either the old or the new complete file.
    /// Null, or the line that tells how the temporary file was in the way and went around.
    /// </summary>
    public static string? Replace(string path, string temp, ReadOnlySpan<byte> bytes, bool sync)
    {
        if (UnixFiles.Available)
        {
            try
            {
                return ReplaceOnLinux(path, temp, bytes, sync);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                UnixFiles.Disable();
            }
        }
        return ReplacePortably(path, temp, bytes, sync);
    }

    // Every save comes this way, so it allocates nothing: the descriptor is the C library's own.
    static string? ReplaceOnLinux(string path, string temp, ReadOnlySpan<byte> bytes, bool sync)
    {
        var target = UnixFiles.Inspect(path, followLinks: false).Kind;
        if (target is FileKind.Directory or FileKind.Special) OwnFile.Refuse(path, target);
        int fd = UnixFiles.open(temp, TempFlags, UnixFiles.NewFileMode);
        if (fd < 0 && UnixFiles.LastError is not (UnixFiles.TooManyLinks or UnixFiles.IsADirectory or UnixFiles.NoDevice)) throw OwnFile.Failure("cannot write", temp);
        if (fd >= 0 && UnixFiles.Inspect(fd).Kind != FileKind.Regular)
        {
            _ = UnixFiles.close(fd);
            fd = -1;
        }
        if (fd < 0) return Detour(path, temp, bytes, sync);
        try
        {
            UnixFiles.MakeBlocking(fd);
            WriteAll(fd, bytes, temp);
            if (sync && UnixFiles.fsync(fd) != 0) throw OwnFile.Failure("cannot sync", temp);
        }
        finally
        {
            _ = UnixFiles.close(fd);
        }
        PutInPlace(temp, path, swap: target == FileKind.Regular);
        return null;
    }

    static unsafe void WriteAll(int fd, ReadOnlySpan<byte> bytes, string file)
    {
        fixed (byte* start = bytes)
        {
            for (int done = 0; done < bytes.Length;)
            {
                nint n = UnixFiles.pwrite(fd, start + done, bytes.Length - done, done);
                if (n < 0 && UnixFiles.LastError == UnixFiles.Interrupted) continue;
                if (n <= 0) throw OwnFile.Failure("cannot write", file);
                done += (int)n;
            }
        }
        if (UnixFiles.ftruncate(fd, bytes.Length) != 0) throw OwnFile.Failure("cannot size", file);
    }

    static string? ReplacePortably(string path, string temp, ReadOnlySpan<byte> bytes, bool sync)
    {
        var target = FileCheck.Inspect(path, followLinks: false).Kind;
        if (target is FileKind.Directory or FileKind.Special) OwnFile.Refuse(path, target);
        var kind = FileCheck.Inspect(temp, followLinks: false).Kind;
        if (kind is not (FileKind.Missing or FileKind.Regular)) return Detour(path, temp, bytes, sync);
        using (var handle = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(handle, bytes, 0);
            if (sync) RandomAccess.FlushToDisk(handle);
        }
        File.Move(temp, path, overwrite: true);
        return null;
    }

    // Something not the game's stands at the temporary name: the state goes under a fresh name, never through it.
    static string Detour(string path, string temp, ReadOnlySpan<byte> bytes, bool sync)
    {
        var kind = FileCheck.Inspect(temp, followLinks: false).Kind;
        var (handle, written) = OwnFile.CreateFresh(temp + "-");
        try
        {
            using (handle)
            {
                OwnFile.WriteAll(handle, bytes);
                if (sync) RandomAccess.FlushToDisk(handle);
            }
            File.Move(written, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(written); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
        string what = kind switch
        {
            FileKind.Link => "is a link, which the game does not write through",
            FileKind.Directory => "is a folder",
            _ => "is not a plain file",
        };
        return $"{temp} {what}; saving through a fresh temporary file instead";
    }

    // The new state is written over the spare file (the one the last swap left under the temporary name)
    // and the two names are then swapped: as atomic as renaming over the target, and several times cheaper
    // on ext4, where neither a new file nor a rename over an existing one (which starts the new file's
    // write-out) is needed. The early write-out is not needed either: the synced copy is what survives a
    // power loss, and the file's check value tells a torn main file from a whole one. Only a plain file is
    // swapped: a link at the name is replaced, never moved to the temporary name.
    static void PutInPlace(string written, string path, bool swap)
    {
        if (swap && canExchange)
        {
            if (UnixFiles.renameat2(UnixFiles.AtCurrentDirectory, written, UnixFiles.AtCurrentDirectory, path, RenameExchange) == 0) return;
            // The target may have gone, or this file system cannot swap names: a plain rename then.
            if (UnixFiles.LastError != UnixFiles.NoSuchFile) canExchange = false;
        }
        if (UnixFiles.rename(written, path) != 0) throw OwnFile.Failure("cannot rename to", path);
    }

    /// <summary>Makes the names in a directory (a rename just done) survive a power loss. Windows has no such step.</summary>
    public static void SyncDirectory(string directory)
    {
        if (!UnixFiles.Available) return;
        try
        {
            int fd = UnixFiles.open(directory, UnixFiles.ReadOnly | UnixFiles.CloseOnExec, 0);
            if (fd < 0) throw OwnFile.Failure("cannot open to sync", directory);
            try
            {
                if (UnixFiles.fsync(fd) != 0) throw OwnFile.Failure("cannot sync", directory);
            }
            finally
            {
                _ = UnixFiles.close(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            UnixFiles.Disable();
        }
    }
}
