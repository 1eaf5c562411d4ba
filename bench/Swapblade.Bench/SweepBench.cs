using System.Globalization;

namespace Swapblade.Bench;

/// <summary>Autoplayed battles of every stage, headless, one at a time and then on every core.</summary>
static class SweepBench
{
    public static void Run()
    {
        var s = Swapblade.Runtime.Bench.HeadlessFigures.Battles();
        var speedUps = s.SpeedUps;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "sweep                       {0} battles, {1} jobs over 1: {2:F1}× median of {3} rounds ({4:F1}× to {5:F1}×; goal ≥ 11× on 15 cores); same battles: {6}",
            s.Battles, s.Jobs, Median(speedUps), speedUps.Length, speedUps.Min(), speedUps.Max(), s.SameBattles ? "yes" : "NO"));
    }

    static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);
}
