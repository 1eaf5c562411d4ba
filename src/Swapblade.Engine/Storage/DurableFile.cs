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

    // Cleared once the file system turns out not to swap names.
    static volatile bool canExchange = OperatingSystem.IsLinux();

    /// <summary>
    /// Writes the bytes to <paramref name="temp"/>, optionally syncs them, and puts that file in the place of
    /// <paramref name="path"/> in one step: the name always holds either the old or the new complete file.
    /// Null, or the line that tells how the temporary file was in the way and went around.
    /// </summary>
    public static string? Replace(string path, string temp, ReadOnlySpan<byte> bytes, bool sync)
    {
        var target = FileCheck.Inspect(path, followLinks: false).Kind;
        if (target is FileKind.Directory or FileKind.Special) OwnFile.Refuse(path, target);
        string? detour = null;
        Microsoft.Win32.SafeHandles.SafeFileHandle handle;
        string written = temp;
        try
        {
            handle = OwnFile.OpenForWriting(temp);
        }
        catch (BlockedFileException e)
        {
            detour = $"{e.Message}; saving through a fresh temporary file instead";
            (handle, written) = OwnFile.CreateFresh(temp + "-");
        }
        try
        {
            using (handle)
            {
                OwnFile.WriteAll(handle, bytes);
                if (sync) RandomAccess.FlushToDisk(handle);
            }
            PutInPlace(written, path, swap: written == temp && target == FileKind.Regular);
        }
        catch when (written != temp)
        {
            try { File.Delete(written); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
        return detour;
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
            int result = -1;
            if (UnixFiles.Try(() => result = UnixFiles.renameat2(UnixFiles.AtCurrentDirectory, written, UnixFiles.AtCurrentDirectory, path, RenameExchange)))
            {
                if (result == 0) return;
                // The target may have gone, or this file system cannot swap names: a plain rename then.
                if (UnixFiles.LastError != UnixFiles.NoSuchFile) canExchange = false;
            }
        }
        File.Move(written, path, overwrite: true);
    }

    /// <summary>Makes the names in a directory (a rename just done) survive a power loss. Windows has no such step.</summary>
    public static void SyncDirectory(string directory)
    {
        UnixFiles.Try(() =>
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
        });
    }
}
