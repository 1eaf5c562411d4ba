using System.Runtime.InteropServices;

namespace Swapblade.Engine.Files;

/// <summary>
/// The few C library calls the file steps need on Linux, where .NET has no way to open a file without following a
/// link or to ask what kind of file a path names. <see cref="Available"/> is false elsewhere and once the
/// library turns out to be missing; callers then take the portable way.
/// </summary>
static partial class UnixFiles
{
    public const int ReadOnly = 0x0;
    public const int WriteOnly = 0x1;
    public const int ReadWrite = 0x2;
    public const int Create = 0x40;
    public const int Exclusive = 0x80;
    public const int Append = 0x400;
    public const int NonBlocking = 0x800;
    public const int NoFollow = 0x20000;
    public const int CloseOnExec = 0x80000;
    public const int NewFileMode = 438; // 0666, narrowed by the umask as usual

    public const int NoSuchFile = 2;
    public const int Interrupted = 4;
    public const int NoDevice = 6; // ENXIO: a pipe nobody reads
    public const int WouldBlock = 11;
    public const int Exists = 17;
    public const int NotADirectory = 20;
    public const int IsADirectory = 21;
    public const int TooManyLinks = 40; // ELOOP: the last part of the path is a link

    public const int AtCurrentDirectory = -100;
    const int AtNoFollow = 0x100;
    const int AtEmptyPath = 0x1000;
    const uint StatxType = 0x1;
    const uint StatxSize = 0x200;
    const int ModeTypeMask = 0xF000;
    const int ModeRegular = 0x8000;
    const int ModeDirectory = 0x4000;
    const int ModeLink = 0xA000;

    static volatile bool available = OperatingSystem.IsLinux();

    public static bool Available => available;

    /// <summary>From now on the portable way: the library cannot be reached.</summary>
    public static void Disable() => available = false;

    /// <summary>Runs a native step; false (and the portable way from then on) when the library cannot be reached.</summary>
    public static bool Try(Action step)
    {
        if (!available) return false;
        try
        {
            step();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
            return false;
        }
    }

    public static int LastError => Marshal.GetLastPInvokeError();

    public static string Describe(int errno) => Marshal.GetPInvokeErrorMessage(errno);

    /// <summary>The kind and size of what a path names; a path that cannot be looked at reads as missing.</summary>
    public static unsafe (FileKind Kind, long Size) Inspect(string path, bool followLinks)
    {
        var buffer = stackalloc byte[256];
        if (statx(AtCurrentDirectory, path, followLinks ? 0 : AtNoFollow, StatxType | StatxSize, buffer) != 0) return (FileKind.Missing, 0);
        return Read(buffer);
    }

    /// <summary>The kind and size of an open file.</summary>
    public static unsafe (FileKind Kind, long Size) Inspect(int fd)
    {
        var buffer = stackalloc byte[256];
        if (statx(fd, "", AtEmptyPath, StatxType | StatxSize, buffer) != 0) return (FileKind.Special, 0);
        return Read(buffer);
    }

    // struct statx: stx_mode is the 16 bits at byte 28, stx_size the 64 bits at byte 40, on every architecture.
    static unsafe (FileKind, long) Read(byte* statx)
    {
        int mode = *(ushort*)(statx + 28) & ModeTypeMask;
        long size = *(long*)(statx + 40);
        var kind = mode switch
        {
            ModeRegular => FileKind.Regular,
            ModeDirectory => FileKind.Directory,
            ModeLink => FileKind.Link,
            _ => FileKind.Special,
        };
        return (kind, size);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "pwrite", SetLastError = true)]
    public static unsafe partial nint pwrite(int fd, byte* buffer, nint count, long offset);

    [LibraryImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    public static partial int ftruncate(int fd, long length);

    [LibraryImport("libc", EntryPoint = "renameat2", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int renameat2(int fromDirectory, string from, int toDirectory, string to, uint flags);

    [LibraryImport("libc", EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int rename(string from, string to);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static partial int fsync(int fd);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    public static partial int flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int fcntl(int fd, int command, int argument);

    /// <summary>Takes back the non-blocking switch an open was made with (so a pipe would not hold it up) once the file is known to be plain.</summary>
    public static void MakeBlocking(int fd)
    {
        const int getFlags = 3, setFlags = 4;
        int flags = fcntl(fd, getFlags, 0);
        if (flags >= 0 && (flags & NonBlocking) != 0) _ = fcntl(fd, setFlags, flags & ~NonBlocking);
    }

    [LibraryImport("libc", EntryPoint = "close")]
    public static partial int close(int fd);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int directory, string path, int flags, uint mask, byte* buffer);
}
