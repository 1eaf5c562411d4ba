namespace Swapblade.Runtime.Hosting;

/// <summary>
/// Tells, before the window library is started (which crashes the process without a display to talk to),
/// whether a window can open at all. Windows and macOS always have a desktop; elsewhere an X11 display must be
/// named in the environment, and a local one must have its socket (a file, or the X server's abstract one). The
/// window library the game ships is built for X11 alone: on a Wayland desktop the window opens through XWayland,
/// whose display DISPLAY names, and losing it is the X11 case (<see cref="DisplayLossReport"/>).
/// </summary>
public static class DisplayCheck
{
    public const string Advice = "a window needs a display; to play without one, run with --headless";

    /// <summary>Null when a window can open; otherwise the line to print.</summary>
    public static string? Problem(Func<string, string?> environment, Func<string, bool> socketExists)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var x11 = environment("DISPLAY");
        if (string.IsNullOrEmpty(x11))
        {
            var wayland = environment("WAYLAND_DISPLAY");
            return string.IsNullOrEmpty(wayland)
                ? $"no display found (DISPLAY is not set): {Advice}"
                : $"no X11 display found (DISPLAY is not set, and the window cannot open on the Wayland display {wayland} without XWayland): {Advice}";
        }
        if (LocalSocket(x11) is { } socket && !socketExists(socket)) return $"the display {x11} cannot be reached: {Advice}";
        return null;
    }

    public static string? ProblemOnThisMachine() => Problem(Environment.GetEnvironmentVariable, socket => File.Exists(socket) || Listening("@" + socket));

    /// <summary>True when a socket of that name listens (the X server's abstract socket has no file).</summary>
    static bool Listening(string name)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/net/unix"))
                if (line.EndsWith(" " + name, StringComparison.Ordinal)) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No way to tell: let the window try.
            return true;
        }
        return false;
    }

    /// <summary>The socket of a local display such as ":0" or ":99.0"; null for a remote one ("host:0").</summary>
    static string? LocalSocket(string display)
    {
        if (!display.StartsWith(':')) return null;
        var number = display[1..].Split('.')[0];
        return number.Length > 0 && number.All(char.IsAsciiDigit) ? $"/tmp/.X11-unix/X{number}" : null;
    }
}
