using System.Diagnostics;
using System.Globalization;
using Swapblade.Engine.Core;
using Swapblade.Engine.Storage;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Flow;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;

namespace Swapblade.Bench;

/// <summary>
/// The screens around the battle, headless: managed bytes per frame while the menu and the map wait for the
/// player, and the work of each scene change of the game's loop (the old scene removed, the new one built and
/// started, up to its first frame), the first time in the run and once warm.
/// </summary>
static class SceneFlowBench
{
    const int WarmLoads = 30;
    const double FrameBudgetMs = 1000.0 / 60;
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The loop as a player walks it: splash, loading, menu, map, battle, back to the map, then the menu.</summary>
    static readonly string[] Loop = { SplashScene.Name, LoadingScene.Name, MenuScene.Name, MapScene.Name, GameScene.Name, MapScene.Name, MenuScene.Name };

    public static void Run()
    {
        // The program compiles the game's code on spare cores from its first moment; the splash and the
        // loading screen (7.85 s) give it time to finish before the menu first loads. Measure loads as a player
        // meets them, and say how long the compiling took.
        long t = Stopwatch.GetTimestamp();
        Swapblade.Runtime.Hosting.CodeWarmup.Start(typeof(Swapblade.Engine.Core.GameHost).Assembly, typeof(SceneCatalog).Assembly, typeof(Swapblade.Runtime.Hosting.CodeWarmup).Assembly, typeof(Swapblade.Desktop.Program).Assembly).Wait();
        Console.WriteLine(string.Format(Inv, "start-up compiling, as the program does it while its splash and loading screen run: {0:F0} ms (they last {1:F0} ms)",
            Stats.TicksToMicroseconds(Stopwatch.GetTimestamp() - t) / 1000, 1000 * (SplashControl.HoldSeconds + SplashControl.BeatSeconds + LoadingManager.MenuSeconds)));
        SceneLoads();
        Idle(MenuScene.Name);
        Idle(MapScene.Name);
    }

    static HeadlessHost Host()
    {
        var host = BenchHost.Create(new MemoryPreferenceStore(), BenchHost.TempFolder());
        SceneCatalog.RegisterAll(host);
        return host;
    }

    static void Idle(string scene)
    {
        var host = Host();
        host.LoadSceneNow(scene);
        var (allocated, collected) = IdleSceneBench.Measure(host);
        Console.WriteLine(string.Format(Inv, "idle {0,-5} ({1} frames, no drawing) {2:F1} bytes per frame, {3} bytes in all, {4} collections (goal 0 bytes)",
            scene, IdleSceneBench.Frames, allocated / (double)IdleSceneBench.Frames, allocated, collected));
    }

    static void SceneLoads()
    {
        var host = Host();
        var cold = new double[Loop.Length];
        for (int i = 0; i < Loop.Length; i++)
        {
            cold[i] = TimeLoad(host, Loop[i]);
            host.RunFrames(30);
        }
        for (int i = 1; i < Loop.Length; i++)
        {
            var warm = new double[WarmLoads];
            for (int k = 0; k < warm.Length; k++)
            {
                host.LoadSceneNow(Loop[i - 1]);
                host.RunFrames(2);
                warm[k] = TimeLoad(host, Loop[i]);
            }
            var sorted = Stats.Sorted(warm);
            double median = Stats.Percentile(sorted, 0.5);
            Console.WriteLine(string.Format(Inv, "scene load {0,-6} → {1,-6} first {2,7:F2} ms, warm median {3:F2} ms, worst {4:F2} ms (goal under {5:F1} ms, no drawing)",
                Loop[i - 1], Loop[i], cold[i], median, sorted[^1], FrameBudgetMs));
        }
    }

    /// <summary>Milliseconds to replace the running scene with this one and start its behaviours, as its first frame would.</summary>
    static double TimeLoad(HeadlessHost host, string scene)
    {
        long t = Stopwatch.GetTimestamp();
        host.LoadSceneNow(scene);
        host.StartBehaviours();
        return Stats.TicksToMicroseconds(Stopwatch.GetTimestamp() - t) / 1000;
    }
}
