using System.Diagnostics;
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Hosting;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;

namespace Swapblade.Runtime.Bench;

/// <summary>
/// The figures measured without a window, shared by the program's --bench and the engine benchmarks: the
/// board searches on a settled board, and autoplayed battles one at a time against all cores at once.
/// </summary>
public static class HeadlessFigures
{
    public sealed record Search(double FindHintMicroseconds, long FindHintBytes, double ReshuffleMicroseconds, long ReshuffleBytes, double WithRunMicroseconds);

    /// <summary>
    /// The sweep timed in rounds: battles per round, and per round the seconds and processor seconds on one core
    /// and on all, and what the collector did in the rounds on all cores (its pauses stop every job at once).
    /// </summary>
    public sealed record Sweep(int Battles, int Jobs, double[] OneJobSeconds, double[] AllJobsSeconds, double[] OneJobProcessor, double[] AllJobsProcessor, bool SameBattles, Collector[] AllJobsCollector)
    {
        public double[] SpeedUps => [.. OneJobSeconds.Zip(AllJobsSeconds, (one, all) => one / all)];
    }

    /// <summary>What the collector did over a round: bytes allocated, collections, and the seconds every thread stood paused.</summary>
    public sealed record Collector(long Bytes, int Collections, double PauseSeconds);

    /// <summary>A battle's board two seconds in, settled and without a run, and the searches over it.</summary>
    static readonly AssetStore Assets = new(AssetStore.FindDefaultRoot(), keepTexts: true);
    static readonly SpriteLibrary Sprites = GameServices.SpriteNames(Runtime.Art.ArtBook.CreateDefault(), Assets);

    static HeadlessHost NewHost(int seed, string dataDirectory) => SweepRunner.NewHost(seed, 1, Assets, Sprites, dataDirectory);

    public static Search BoardSearches()
    {
        var host = NewHost(1, Directory.CreateTempSubdirectory("swapblade-bench-").FullName);
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(GameScene.Name);
        host.RunSeconds(2);
        var game = GameSystem.Instance!;
        var finder = new MatchFinder();
        var withRun = BoardWithRun(game.cells);
        return new Search(
            Time(() => game.FindHint()), Bytes(() => game.FindHint()),
            Time(() => finder.CountSwaps(game.cells)), Bytes(() => finder.CountSwaps(game.cells)),
            Time(() => finder.CountSwaps(withRun)));
    }

    /// <summary>
    /// Every stage <paramref name="seeds"/> times (over 3,000 battles) for the first hero family, on one core and then on all of them,
    /// <paramref name="rounds"/> times over; the first round's results are compared between the two.
    /// </summary>
    public static Sweep Battles(int seeds = 167, int rounds = 3)
    {
        string scratch = Directory.CreateTempSubdirectory("swapblade-bench-").FullName;
        try
        {
            int hosts = 0;
            var sweep = new AutoplaySweep(seed => NewHost(seed, Path.Combine(scratch, Interlocked.Increment(ref hosts).ToString(System.Globalization.CultureInfo.InvariantCulture))));
            int stages = sweep.StageCount(), cores = Environment.ProcessorCount;
            sweep.PlayAll(stages, 1, cores); // the runtime compiles the battle's code first
            var (oneWall, allWall, oneCpu, allCpu) = (new double[rounds], new double[rounds], new double[rounds], new double[rounds]);
            var collector = new Collector[rounds];
            bool same = true;
            int battles = 0;
            for (int r = 0; r < rounds; r++)
            {
                var (one, w1, c1, _) = Timed(() => sweep.PlayAll(stages, seeds, 1));
                var (all, w2, c2, gc) = Timed(() => sweep.PlayAll(stages, seeds, cores));
                (oneWall[r], oneCpu[r], allWall[r], allCpu[r], collector[r]) = (w1, c1, w2, c2, gc);
                if (r == 0) same = one.SequenceEqual(all);
                battles = one.Count;
                Directory.Delete(scratch, recursive: true);
                Directory.CreateDirectory(scratch);
            }
            return new Sweep(battles, cores, oneWall, allWall, oneCpu, allCpu, same, collector);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    static (T Result, double Seconds, double ProcessorSeconds, Collector Collector) Timed<T>(Func<T> work)
    {
        GC.Collect();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var (bytes, collections, pause) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0), GC.GetTotalPauseDuration());
        var clock = Stopwatch.StartNew();
        var result = work();
        double seconds = clock.Elapsed.TotalSeconds;
        var collector = new Collector(GC.GetTotalAllocatedBytes() - bytes, GC.CollectionCount(0) - collections, (GC.GetTotalPauseDuration() - pause).TotalSeconds);
        return (result, seconds, (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds, collector);
    }

    // The settled board with the first three cells of the top row made one kind: a run, as between a match and its effects.
    static Cell?[,] BoardWithRun(Cell?[,] settled)
    {
        var board = new Cell?[Data.TILE_WIDTH, Data.TILE_HEIGHT];
        for (int x = 0; x < Data.TILE_WIDTH; x++)
            for (int y = 0; y < Data.TILE_HEIGHT; y++)
            {
                board[x, y] = new Cell();
                board[x, y]!.SetTile(y == 0 && x < 3 ? Data.TileTypes.Mana : settled[x, y]!.cellType);
            }
        return board;
    }

    // Past a warm-up long enough for the runtime to settle on its optimised code, the best of several rounds.
    static double Time(Action scan)
    {
        const int Calls = 20_000;
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 500) scan();
        double best = double.MaxValue;
        for (int round = 0; round < 7; round++)
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < Calls; i++) scan();
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds * 1000 / Calls);
        }
        return best;
    }

    static long Bytes(Action scan)
    {
        scan();
        long before = GC.GetTotalAllocatedBytes(true);
        for (int i = 0; i < 1000; i++) scan();
        return (GC.GetTotalAllocatedBytes(true) - before) / 1000;
    }
}
