using Microsoft.Win32.SafeHandles;

namespace Swapblade.Engine.Files;

/// <summary>
/// Opens the files the game writes (temporary files, the lock, the log, whole files put in place) so that a link,
/// a folder or a device standing at the name is never written through or replaced: the link is not followed and
/// the open is refused with <see cref="BlockedFileException"/>.
/// </summary>
public static class OwnFile
{
    /// <summary>Opens (creating it if needed) a plain file at the path for writing, without following a link there.</summary>
    public static SafeFileHandle OpenForWriting(string path, bool append = false, bool readToo = false)
    {
        if (UnixFiles.Available)
        {
            int flags = (readToo ? UnixFiles.ReadWrite : UnixFiles.WriteOnly) | UnixFiles.Create | UnixFiles.NoFollow
                | UnixFiles.NonBlocking | UnixFiles.CloseOnExec | (append ? UnixFiles.Append : 0);
            int fd = -1;
            if (UnixFiles.Try(() => fd = UnixFiles.open(path, flags, UnixFiles.NewFileMode)))
            {
                if (fd < 0) throw OpenFailure(path, UnixFiles.LastError);
                return Checked(path, fd);
            }
        }
        Refuse(path, FileCheck.Inspect(path, followLinks: false).Kind);
        return File.OpenHandle(path, append ? FileMode.Append : FileMode.OpenOrCreate, readToo ? FileAccess.ReadWrite : FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    /// <summary>Creates a file that did not exist, under a fresh name beginning with <paramref name="prefix"/>; its handle and its path.</summary>
    public static (SafeFileHandle Handle, string Path) CreateFresh(string prefix)
    {
        for (int attempt = 0; ; attempt++)
        {
            var path = $"{prefix}{Environment.ProcessId}-{Random.Shared.Next():x8}";
            try
            {
                if (UnixFiles.Available)
                {
                    int fd = -1;
                    const int flags = UnixFiles.WriteOnly | UnixFiles.Create | UnixFiles.Exclusive | UnixFiles.NoFollow | UnixFiles.CloseOnExec;
                    if (UnixFiles.Try(() => fd = UnixFiles.open(path, flags, UnixFiles.NewFileMode)))
                    {
                        if (fd < 0) throw OpenFailure(path, UnixFiles.LastError);
                        return (new SafeFileHandle(fd, ownsHandle: true), path);
                    }
                }
                return (File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None), path);
            }
            catch (IOException) when (attempt < 8 && FileCheck.Inspect(path, followLinks: false).Kind != FileKind.Missing)
            {
                // Someone else's file has that name: another one.
            }
        }
    }

    /// <summary>
    /// Puts a whole new file at the path: written under a fresh name beside it and renamed into place, so a link
    /// there is replaced rather than followed. A folder or device at the path is refused.
    /// </summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var kind = FileCheck.Inspect(full, followLinks: false).Kind;
        if (kind is FileKind.Directory or FileKind.Special) Refuse(full, kind);
        var (handle, temp) = CreateFresh(full + ".part-");
        try
        {
            using (handle) WriteAll(handle, bytes);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Writes every byte from the start of the file and cuts it there.</summary>
    public static void WriteAll(SafeFileHandle handle, ReadOnlySpan<byte> bytes)
    {
        RandomAccess.Write(handle, bytes, 0);
        RandomAccess.SetLength(handle, bytes.Length);
    }

    /// <summary>Throws when what stands at the path is not a plain file (or nothing).</summary>
    public static void Refuse(string path, FileKind kind)
    {
        switch (kind)
        {
            case FileKind.Link: throw new BlockedFileException($"{path} is a link, which the game does not write through");
            case FileKind.Directory: throw new BlockedFileException($"{path} is a folder");
            case FileKind.Special: throw new BlockedFileException($"{path} is a device or pipe, not a file");
        }
    }

    static SafeFileHandle Checked(string path, int fd)
    {
        var kind = UnixFiles.Inspect(fd).Kind;
        if (kind == FileKind.Regular)
        {
            UnixFiles.MakeBlocking(fd);
            return new SafeFileHandle(fd, ownsHandle: true);
        }
        _ = UnixFiles.close(fd);
        Refuse(path, kind);
        throw new BlockedFileException($"{path} is not a file");
    }

    static Exception OpenFailure(string path, int errno) => errno switch
    {
        UnixFiles.TooManyLinks => new BlockedFileException($"{path} is a link, which the game does not write through"),
        UnixFiles.IsADirectory => new BlockedFileException($"{path} is a folder"),
        UnixFiles.NoDevice => new BlockedFileException($"{path} is a device or pipe, not a file"),
        UnixFiles.NoSuchFile or UnixFiles.NotADirectory => new DirectoryNotFoundException($"{path}: {UnixFiles.Describe(errno)}"),
        13 or 1 or 30 => new UnauthorizedAccessException($"{path}: {UnixFiles.Describe(errno)}"),
        _ => new IOException($"{path}: {UnixFiles.Describe(errno)}"),
    };

    /// <summary>The one error of a failed native step on a path, as an exception of the usual kind.</summary>
    internal static IOException Failure(string what, string path) => new($"{what} {path}: {UnixFiles.Describe(UnixFiles.LastError)}");
}
