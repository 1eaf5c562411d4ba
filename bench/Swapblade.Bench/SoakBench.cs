using System.Diagnostics;
using System.Globalization;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;

namespace Swapblade.Bench;

/// <summary>
/// A thousand autoplayed battles in one host: what the process holds after battle 1,000 against battle 100
/// (each within 10 % is the goal), so that nothing a battle leaves behind piles up over a long session.
/// </summary>
static class SoakBench
{
    const int Battles = 1_000;
    const int Early = 100;
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Run()
    {
        var host = new HeadlessHost(new HostServices
        {
            Prefs = new MemoryPreferenceStore(),
            Clock = new ManualClock(),
            Random = new SeededRandom(1),
            Assets = new Swapblade.Engine.Assets.AssetStore(Swapblade.Engine.Assets.AssetStore.FindDefaultRoot()),
            DataDirectory = BenchHost.TempFolder(),
            // The in-memory log is capped (10,000 lines) by design; a small cap keeps it from reading as growth.
            Log = new LogSink(keep: 100),
        });
        var soak = new AutoplaySoak(host);
        var clock = Stopwatch.StartNew();
        var readings = soak.Run(Battles, new HashSet<int> { Early, Battles });
        var (early, late) = (readings[0], readings[1]);
        Console.WriteLine(string.Format(Inv, "soak: {0} autoplayed battles in one host in {1:F1} s ({2} won, {3:F0} virtual s each on average), {4} without a result on a sound board",
            Battles, clock.Elapsed.TotalSeconds, soak.Wins, soak.VirtualSeconds / Battles, soak.Faults.Count));
        Line("managed heap bytes", early.HeapBytes, late.HeapBytes);
        Line("nodes", early.Nodes, late.Nodes);
        Line("open routines", early.Routines, late.Routines);
        Line("running tweens", early.Tweens, late.Tweens);
    }

    static void Line(string what, long early, long late)
    {
        double change = early == 0 ? (late == 0 ? 0 : double.PositiveInfinity) : 100.0 * (late - early) / early;
        Console.WriteLine(string.Format(Inv, "soak {0,-20} after battle {1}: {2,10}  after battle {3}: {4,10}  change {5:+0.0;-0.0;0.0} % ({6})",
            what, Early, early, Battles, late, change, Math.Abs(change) <= 10 ? "within 10 %" : "OVER 10 %"));
    }
}
