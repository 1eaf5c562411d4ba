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

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
