using System.Runtime.InteropServices;

namespace Swapblade.Runtime.Bench;

/// <summary>
/// The processor time the calling thread has used, so a frame's own cost can be told from the time other
/// programs on a shared machine took the core away. Only on Linux; elsewhere <see cref="IsAvailable"/> is false.
/// </summary>
public static partial class ThreadCpuClock
{
    const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux() && Probe();

    /// <summary>Nanoseconds of processor time used by this thread so far; 0 where unavailable.</summary>
    public static long Nanoseconds()
    {
        if (!IsAvailable || clock_gettime(ThreadCpuTime, out var t) != 0) return 0;
        return t.Seconds * 1_000_000_000 + t.Nanoseconds;
    }

    static bool Probe()
    {
        try
        {
            return clock_gettime(ThreadCpuTime, out _) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
