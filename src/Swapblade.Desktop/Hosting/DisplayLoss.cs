using System.Runtime.InteropServices;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// The X server going away under the game (its session ended, the server crashed): Xlib would print its own text
/// and end the process. Instead the game's progress is put on the disk and one line of the game's own says what
/// happened, and the process ends with exit code 1.
/// </summary>
public static unsafe class DisplayLoss
{
    public const int ExitCode = 1;
    public const string Message = "swapblade: the display went away; the game's progress is saved";

    // Xlib's handler is one for the whole process, and so is what it must do: one window, one store.
    static Action? lost;
    static TextWriter? problems;

    /// <summary>Makes a lost X display run <paramref name="onLoss"/> (which saves) and then end the game; nothing where there is no Xlib.</summary>
    public static void Watch(Action onLoss, TextWriter stderr)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        (lost, problems) = (onLoss, stderr);
        try
        {
            _ = XSetIOErrorHandler(&Lost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib: the window, which speaks X11 alone, cannot have opened either.
        }
    }

    /// <summary>Stops watching, once the window is closed.</summary>
    public static void Stop() => (lost, problems) = (null, null);

    [UnmanagedCallersOnly]
    static int Lost(nint display)
    {
        try
        {
            lost?.Invoke();
        }
        catch (Exception e)
        {
            problems?.WriteLine($"swapblade: saving after the display went away failed: {e.Message}");
        }
        problems?.WriteLine(Message);
        problems?.Flush();
        // Xlib ends the process once this returns, with its own text: it does not return.
        _exit(ExitCode);
        return 0;
    }

    [DllImport("libX11.so.6")]
    static extern nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [DllImport("libc")]
    static extern void _exit(int status);
}
