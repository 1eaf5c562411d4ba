using System.Diagnostics;
using Xunit;

namespace Swapblade.Tests.Support;

/// <summary>
/// A 64 KiB disk of its own, a tmpfs, that can be filled to the last byte. Mounting one takes root on Linux;
/// elsewhere the test is skipped, since a disk that only pretends to be full cannot show a half-written file.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    SmallDisk(string path) => Path = path;

    public string Path { get; }
    string Filler => System.IO.Path.Combine(Path, "filler");

    public static SmallDisk Make(ITestOutputHelper output)
    {
        if (!OperatingSystem.IsLinux()) Needs.Skip("a small disk of its own is mounted as a tmpfs, on Linux only");
        var path = TestHost.NewDataFolder();
        var (mounted, why) = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", path);
        if (!mounted) Needs.Skip($"no small disk could be mounted to fill (mounting a tmpfs takes root): {why}");
        output.WriteLine($"a 64 KiB tmpfs at {path}");
        return new SmallDisk(path);
    }

    public void Fill()
    {
        using var file = File.OpenHandle(Filler, FileMode.Create, FileAccess.Write);
        long at = 0;
        foreach (int size in new[] { 1024, 1 })
        {
            var chunk = new byte[size];
            try
            {
                while (true) { RandomAccess.Write(file, chunk, at); at += size; }
            }
            catch (IOException)
            {
                // Full to this grain.
            }
        }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose() => Run("umount", "-l", Path);

    /// <summary>Runs a system command; whether it succeeded, and what it said when it did not.</summary>
    static (bool Ok, string Why) Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            var said = p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode == 0, said.Trim());
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (false, e.Message);
        }
    }
}
