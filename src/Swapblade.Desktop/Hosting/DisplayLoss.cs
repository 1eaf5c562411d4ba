using System.Runtime.InteropServices;
using Swapblade.Runtime.Hosting;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// The X server going away under the game (its session ended, the server crashed, the Wayland desktop that
/// XWayland serves ended): Xlib would print its own text and end the process, on a lost connection or on a
/// request the server refused (a Wayland desktop going takes the window first, and the next request about it
/// fails). Instead the game's progress is put on the disk and one line of the game's own says what happened, and
/// the process ends with exit code 1, as Xlib's own handlers end it (<see cref="DisplayLossReport"/>).
/// </summary>
public static unsafe class DisplayLoss
{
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
            // Libraries that expect a refusal set a handler of their own around the request, and then put this one back.
            _ = XSetErrorHandler(&Refused);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib: the window, which speaks X11 alone, cannot have opened either.
        }
    }

    /// <summary>Stops watching, as the window closes: a refused request then has Xlib's own account again.</summary>
    public static void Stop()
    {
        if (lost == null) return;
        (lost, problems) = (null, null);
        try
        {
            _ = XSetErrorHandler(null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [UnmanagedCallersOnly]
    static int Lost(nint display)
    {
        End(DisplayLossReport.Message);
        return 0;
    }

    [UnmanagedCallersOnly]
    static int Refused(nint display, XErrorEvent* error)
    {
        End(DisplayLossReport.WhyRefused(error->ErrorCode, error->RequestCode));
        return 0;
    }

    // Saves, says why in one line and ends the process: Xlib would end it once a handler returns, with its own text.
    static void End(string line)
    {
        try
        {
            lost?.Invoke();
        }
        catch (Exception e)
        {
            problems?.WriteLine($"swapblade: saving after the display went away failed: {e.Message}");
        }
        problems?.WriteLine(line);
        problems?.Flush();
        _exit(DisplayLossReport.ExitCode);
    }

    [DllImport("libX11.so.6")]
    static extern nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [DllImport("libX11.so.6")]
    static extern nint XSetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);

    [DllImport("libc")]
    static extern void _exit(int status);
}
