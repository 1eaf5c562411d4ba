using System.Diagnostics;
using System.Globalization;
using Swapblade.Battle;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Profile;

namespace Swapblade.Bench;

/// <summary>
/// Autoplayed battles of every stage, headless, one at a time and then on every core: battles a second for
/// each, and whether both gave the same battles.
/// </summary>
static class SweepBench
{
    public static void Run()
    {
        string scratch = BenchHost.TempFolder();
        int hosts = 0;
        try
        {
            var sweep = new AutoplaySweep(seed =>
            {
                var prefs = new MemoryPreferenceStore();
                prefs.SetInt(PlayerData.PLAYER_PREFS_TYPE, 1);
                return BenchHost.Create(prefs, Directory.CreateDirectory(Path.Combine(scratch, Interlocked.Increment(ref hosts).ToString(CultureInfo.InvariantCulture))).FullName, new SeededRandom(seed));
            });
            int stages = sweep.StageCount(), cores = Environment.ProcessorCount;
            sweep.PlayAll(stages, 1, cores); // the runtime compiles the battle's code first
            var (one, oneRate) = Timed(() => sweep.PlayAll(stages, 3, 1));
            var (many, manyRate) = Timed(() => sweep.PlayAll(stages, 3, cores));
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "sweep                       {0:F0} battles/s with 1 job, {1:F0} battles/s with {2} jobs: {3:F1}× (goal ≥ 6× on 8 or more cores); same battles: {4}",
                oneRate, manyRate, cores, manyRate / oneRate, one.SequenceEqual(many) ? "yes" : "NO"));
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    static (List<AutoplaySweep.Battle> Battles, double PerSecond) Timed(Func<List<AutoplaySweep.Battle>> play)
    {
        var clock = Stopwatch.StartNew();
        var battles = play();
        return (battles, battles.Count / clock.Elapsed.TotalSeconds);
    }
}
