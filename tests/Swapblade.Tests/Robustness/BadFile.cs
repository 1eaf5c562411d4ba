using System.Runtime.InteropServices;

namespace Swapblade.Tests.Robustness;

/// <summary>
/// Puts something other than a plain file at a path inside a temporary folder: a link to a device that never ends
/// (/dev/zero, only ever read), a pipe nobody writes, a folder, a link to a folder, or a sparse file larger than
/// a limit. Nothing is ever made outside the test's own folder.
/// </summary>
public static class BadFile
{
    public const string ZeroDevice = "link to /dev/zero";
    public const string Pipe = "pipe";
    public const string Folder = "folder";
    public const string FolderLink = "link to a folder";

    public static readonly string[] Kinds = [ZeroDevice, Pipe, Folder, FolderLink];

    public static void Make(string kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case ZeroDevice: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case Pipe: if (mkfifo(path, 0x1B6) != 0) throw new IOException($"mkfifo {path} failed"); break;
            case Folder: Directory.CreateDirectory(path); break;
            case FolderLink: File.CreateSymbolicLink(path, Directory.CreateDirectory(path + "-target").FullName); break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>A file of the given size that takes no room on the disk.</summary>
    public static void Huge(string path, long bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write);
        RandomAccess.SetLength(file, bytes);
    }

    /// <summary>Runs the step, failing the test (not hanging it) when it takes longer than the seconds.</summary>
    public static T Within<T>(double seconds, Func<T> step)
    {
        var task = Task.Factory.StartNew(step, TaskCreationOptions.LongRunning);
        if (!task.Wait(TimeSpan.FromSeconds(seconds))) throw new TimeoutException($"still running after {seconds} s");
        return task.Result;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, int mode);
}
