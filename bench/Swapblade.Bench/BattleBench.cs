/*
 * Measures the battle without drawing and prints a line per figure: board-scan times, bytes
 * allocated while no move is made, the spread of frame times, and a run of seeded battles that
 * play themselves. Run calls the four measurements in turn, and each builds its own host through
 * Battle, which loads the battle scene and runs one frame before handing back the game. Battle
 * writes the static BattleOptions.Autoplay and reads the static GameSystem.Instance, so the
 * measurements must follow one another and not overlap.
 */
using System.Diagnostics;
using System.Globalization;
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;

namespace Swapblade.Bench;

/// <summary>
/// The battle, headless: the cost of the board scans, the managed bytes while the battle waits for the player
/// and per resolved move, and autoplayed battles over many seeds with their virtual and real durations.
/// </summary>
static class BattleBench
{
    const int Seeds = 50;
    /// <summary>
    /// Keeps the decimal point the same in the printed figures whatever the machine's locale.
    /// </summary>
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Run()
    {
        Scans();
        Waiting();
        FrameShape();
        Autoplay();
    }

    /// <summary>Update time of each frame over a minute of an autoplayed battle with its cascades (no drawing).</summary>
    static void FrameShape()
    {
        var (host, game) = Battle(8, autoplay: true);
        // Five seconds pass before the first sample, so the cost of starting the scene stays out
        // of the frame times.
        host.RunSeconds(5);
        var times = new double[3600];
        for (int i = 0; i < times.Length && !game.isPause; i++)
        {
            long t = Stopwatch.GetTimestamp();
            host.RunFrame();
            times[i] = Stats.TicksToMicroseconds(Stopwatch.GetTimestamp() - t);
        }
        var sorted = Stats.Sorted(times);
        double median = Stats.Percentile(sorted, 0.5), p99 = Stats.Percentile(sorted, 0.99);
        Console.WriteLine(string.Format(Inv, "battle autoplay frames      median {0:F1} µs, p99 {1:F1} µs, p99 ÷ median {2:F2}, worst {3:F0} µs (update only, a minute)",
            median, p99, p99 / median, sorted[^1]));
    }

    static (HeadlessHost Host, GameSystem Game) Battle(int seed, bool autoplay)
    {
        // Set before the scene loads, so that code reading the option during loading or the first
        // frame sees this battle's value.
        BattleOptions.Autoplay = autoplay;
        var host = new HeadlessHost(new HostServices
        {
            Prefs = new MemoryPreferenceStore(),
            Clock = new ManualClock(),
            Random = new SeededRandom(seed),
            Assets = new Swapblade.Engine.Assets.AssetStore(Swapblade.Engine.Assets.AssetStore.FindDefaultRoot()),
            DataDirectory = BenchHost.TempFolder(),
        });
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(GameScene.Name);
        host.RunFrame();
        // Read after the scene has loaded and run a frame; the null-forgiving mark relies on the
        // instance being set by then.
        return (host, GameSystem.Instance!);
    }

    static void Scans()
    {
        var (host, game) = Battle(1, autoplay: false);
        host.RunSeconds(2);
        var s = Swapblade.Runtime.Bench.HeadlessFigures.BoardSearches();
        Console.WriteLine(string.Format(Inv, "battle FindHint             {0:F2} µs a call, {1} bytes (112 trial swaps on a settled board; goal ≤ 2 µs, 0 bytes)", s.FindHintMicroseconds, s.FindHintBytes));
        Console.WriteLine(string.Format(Inv, "battle reshuffle test       {0:F2} µs a call, {1} bytes (goal ≤ 2 µs, 0 bytes); with a run on the board {2:F2} µs", s.ReshuffleMicroseconds, s.ReshuffleBytes, s.WithRunMicroseconds));
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < 200_000; i++) game.FindMatch(game.cells);
        // Total milliseconds become microseconds per call: 100 ms over the 200,000 calls would
        // print 0.50.
        Console.WriteLine(string.Format(Inv, "battle FindMatch            {0:F2} µs a call", clock.Elapsed.TotalMilliseconds * 1000 / 200_000));
    }

    static void Waiting()
    {
        var (host, game) = Battle(1, autoplay: false);
        host.RunSeconds(10);
        // Passing true asks for a precise count over all threads, so allocations on background
        // threads are included too.
        long bytes = GC.GetTotalAllocatedBytes(true);
        int collections = GC.CollectionCount(0);
        host.RunFrames(3600);
        long allocated = GC.GetTotalAllocatedBytes(true) - bytes;
        Console.WriteLine(string.Format(Inv, "battle waiting for a move   {0:F1} bytes per frame over a minute, {1} collections (goal 0)",
            allocated / 3600.0, GC.CollectionCount(0) - collections));
        _ = game;
    }

    static void Autoplay()
    {
        double virtualTotal = 0, realTotal = 0;
        long bytesTotal = 0, warmBytes = 0;
        int movesTotal = 0, warmMoves = 0, wins = 0, broken = 0;
        var perMove = new List<double>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            var (host, game) = Battle(seed, autoplay: true);
            long before = GC.GetTotalAllocatedBytes(true);
            var clock = Stopwatch.StartNew();
            // Past the first 40 s the effect pools have grown to what the battle needs: the steady cost of a move.
            bool ended = host.RunUntil(() => game.isPause || host.Time.Time > 40, 3600);
            // A second baseline: bytes from here on go to the warm figure, while the earlier one
            // still covers the whole battle.
            long warmStart = GC.GetTotalAllocatedBytes(true);
            int movesAtWarm = game.heroMoves + game.botMoves + game.heroSkills + game.botSkills;
            // Replaces the first result, which could also mean that 40 s had passed; only a pause
            // counts as an ending.
            ended = host.RunUntil(() => game.isPause, 3600);
            double real = clock.Elapsed.TotalSeconds;
            long bytes = GC.GetTotalAllocatedBytes(true) - before;
            warmBytes += GC.GetTotalAllocatedBytes(true) - warmStart;
            double virt = host.Time.Time - game.battleStartTime;
            // Moves and skills of both sides count as moves here, so 30 at the warm mark and 75 at
            // the end add 45 to warmMoves.
            int moves = game.heroMoves + game.botMoves + game.heroSkills + game.botSkills;
            bool consistent = game.BoardIsConsistent();
            // A battle that is both unfinished and inconsistent is counted once.
            if (!consistent || !ended) broken++;
            if (game.botControl.healthPoint <= 0) wins++;
            virtualTotal += virt;
            realTotal += real;
            bytesTotal += bytes;
            movesTotal += moves;
            warmMoves += moves - movesAtWarm;
            // The floor of 1 avoids a division by zero when a battle made no moves.
            perMove.Add(bytes / (double)Math.Max(1, moves));
            Console.WriteLine(string.Format(Inv, "seed {0,2}: {1} real_s={2:F3} speed={3:F0}x board={4}",
                seed, AutoplayReport.Line(game, virt), real, virt / real, consistent ? "ok" : "BROKEN"));
        }
        perMove.Sort();
        Console.WriteLine(string.Format(Inv, "autoplay over {0} seeds: {1} won, {2} unfinished or broken; {3:F0} virtual s in {4:F2} real s, {5:F0}x real time",
            Seeds, wins, broken, virtualTotal, realTotal, virtualTotal / realTotal));
        Console.WriteLine(string.Format(Inv, "managed bytes per resolved move after the first 40 s: {0:F0} (goal ≤ 16384)", warmBytes / (double)Math.Max(1, warmMoves)));
        // The mean is weighted by moves: 1,000 bytes over 10 moves and 9,000 over 30 give 250, not
        // the 200 of averaging the battles. The list was sorted ascending, so its last entry is
        // the worst battle.
        Console.WriteLine(string.Format(Inv, "managed bytes per resolved move over whole battles (pools growing included): mean {0:F0}, worst battle {1:F0}",
            bytesTotal / (double)movesTotal, perMove[^1]));
    }
}
