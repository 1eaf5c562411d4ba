using System.Runtime.InteropServices;

namespace Swapblade.Desktop.Rendering;

/// <summary>
/// The software renderer a machine without a graphics driver draws with (Mesa's llvmpipe) rasterises on as
/// many threads as the machine has cores, and its threads spend much of their time waiting on each other
/// over a picture this small. Unless the player has chosen a count, the game asks for
/// <see cref="GameThreads"/>: the count measured to cost the least processor time while every frame at
/// 1920 × 1080 still keeps within its budget. Other drivers do not read the setting.
/// </summary>
public static partial class SoftwareRenderer
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int GameThreads = 2;

    /// <summary>Sets the renderer's thread count for this process before the window opens, unless one is set.</summary>
    public static void ChooseThreads()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ThreadsVariable))) return;
        var count = GameThreads.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The driver reads the C library's environment, which the runtime's own copy does not reach.
        try
        {
            setenv(ThreadsVariable, count, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }
        Environment.SetEnvironmentVariable(ThreadsVariable, count);
    }

    /// <summary>Whether the window is drawn by Mesa's software rasterisers (ask once the window is open).</summary>
    public static bool IsInUse()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            var renderer = Marshal.PtrToStringUTF8(glGetString(GlRenderer)) ?? "";
            return renderer.Contains("llvmpipe", StringComparison.Ordinal) || renderer.Contains("softpipe", StringComparison.Ordinal);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    const uint GlRenderer = 0x1F01;

    /// <summary>
    /// How many frames old the window's back buffer is (1: it holds the frame shown last), as the GLX
    /// buffer-age extension tells; 0 when unknown.
    /// </summary>
    public static int BackBufferAge()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        try
        {
            nint display = glXGetCurrentDisplay(), drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0) return 0;
            uint age = 0;
            glXQueryDrawable(display, drawable, GlxBackBufferAge, ref age);
            return (int)Math.Min(age, 16);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    const int GlxBackBufferAge = 0x20F4;

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport("libGL.so.1")]
    private static partial void glXQueryDrawable(nint display, nint drawable, int attribute, ref uint value);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint glGetString(uint name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
