/*
 * Takes timing marks and prints phase times to stderr; Mark and Phase do nothing unless On, which
 * starts true only when SWAPBLADE_PROBE is exactly "1".
 */
namespace Swapblade.Engine.Core;

public static class FrameProbe
{
    public static bool On = Environment.GetEnvironmentVariable("SWAPBLADE_PROBE") == "1";
    public const int Phases = 10;
    /// <summary>
    /// Holds raw Stopwatch ticks, not milliseconds; valid indexes run from 0 to Phases, here 10.
    /// </summary>
    public static readonly long[] Marks = new long[Phases + 1];
    public static long Bytes;
    public static readonly long[] Acc = new long[8];
    public static void Phase(string what) { if (On) Console.Error.WriteLine($"PHASE {what} {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0}"); }
    public static long Now => System.Diagnostics.Stopwatch.GetTimestamp();
    public static int Writes;
    public static void Mark(int i) { if (On) Marks[i] = System.Diagnostics.Stopwatch.GetTimestamp(); }
}
