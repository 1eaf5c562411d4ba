/*
 * Sorts timings and reads percentiles from them, and converts Stopwatch ticks to microseconds.
 */
namespace Swapblade.Bench;

/// <summary>Order statistics of a set of timings.</summary>
static class Stats
{
    /// <summary>
    /// Nearest rank, without interpolation: 30 values at 0.5 give index 15 - 1 = 14. Needs an
    /// ascending, non-empty array and p above 0.
    /// </summary>
    public static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    /// <summary>
    /// Sorts a copy, so the caller's values keep their order.
    /// </summary>
    public static double[] Sorted(IEnumerable<double> values)
    {
        var a = values.ToArray();
        Array.Sort(a);
        return a;
    }

    public static double TicksToMicroseconds(long ticks) => ticks * 1_000_000.0 / System.Diagnostics.Stopwatch.Frequency;
}
