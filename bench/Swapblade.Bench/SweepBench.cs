using System.Globalization;

namespace Swapblade.Bench;

/// <summary>Autoplayed battles of every stage, headless, one at a time and then on every core.</summary>
static class SweepBench
{
    public static void Run()
    {
        var s = Swapblade.Desktop.Bench.HeadlessFigures.Battles();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "sweep                       {0:F0} battles/s with 1 job, {1:F0} battles/s with {2} jobs: {3:F1}× (goal ≥ 6× on 8 or more cores); same battles: {4}",
            s.OneJobPerSecond, s.AllJobsPerSecond, s.Jobs, s.AllJobsPerSecond / s.OneJobPerSecond, s.SameBattles ? "yes" : "NO"));
    }
}
