using System.Diagnostics;
using System.Globalization;
using Swapblade.Desktop.Hosting;
using Swapblade.Desktop.Rendering;

namespace Swapblade.Desktop.Bench;

/// <summary>
/// Measures the scene in its window, run by hand: managed bytes and collections while it waits for input,
/// what each frame draws, the spread of frame times, and how long the game takes to its first frame
/// against a bare raylib window started the same way in the same run.
/// </summary>
public static class Benchmark
{
    const int WarmupFrames = 300;
    const double DefaultSeconds = 20;
    const int StartupRounds = 9;
    const string MovingSeed = "1";

    public static int Run(LaunchOptions options, string dataDirectory, string scene, TextWriter stdout)
    {
        PrintBudgetTable(stdout);

        double seconds = options.Seconds ?? DefaultSeconds;
        var recorder = new FrameRecorder(WarmupFrames, seconds);
        var runner = new DesktopRunner(options, dataDirectory, scene) { LimitFrameRate = false, UseRunLength = false, AfterFrame = recorder.AfterFrame };
        recorder.Ready = () => runner.StartupFinished;
        int code = runner.Run(Console.Error);
        if (code != 0) return code;

        var inv = CultureInfo.InvariantCulture;
        double median = recorder.Percentile(0.5), p99 = recorder.Percentile(0.99);
        double perMinute = recorder.Collections * 60 / Math.Max(recorder.MeasuredSeconds, 1e-9);
        stdout.WriteLine($"scene                      {scene}");
        stdout.WriteLine(string.Format(inv, "frames measured            {0} over {1:F1} s (after {2} warm-up frames and start-up's work, no frame cap)", recorder.Frames, recorder.MeasuredSeconds, WarmupFrames));
        stdout.WriteLine(string.Format(inv, "managed bytes per frame    {0:F1} ({1} in all)", recorder.BytesAllocated / (double)Math.Max(1, recorder.Frames), recorder.BytesAllocated));
        stdout.WriteLine(string.Format(inv, "collections                {0} in {1:F1} s, {2:F1} a minute scaled", recorder.Collections, recorder.MeasuredSeconds, perMinute));
        stdout.WriteLine($"draw calls per frame       {recorder.DrawCalls}");
        stdout.WriteLine($"quads per frame            {recorder.Quads}");
        stdout.WriteLine($"glyphs per frame           {recorder.Glyphs}");
        stdout.WriteLine(string.Format(inv, "update + draw median / p99 {0:F3} ms / {1:F3} ms, p99 ÷ median {2:F2} (p90 {3:F3} ms, p95 {4:F3} ms)", median * 1000, p99 * 1000, p99 / Math.Max(median, 1e-12), recorder.Percentile(0.9) * 1000, recorder.Percentile(0.95) * 1000));
        if (ThreadCpuClock.IsAvailable)
        {
            double cpuMedian = recorder.ProcessorPercentile(0.5), cpuP99 = recorder.ProcessorPercentile(0.99);
            stdout.WriteLine(string.Format(inv, "update + draw CPU time     median {0:F3} ms / p99 {1:F3} ms, p99 ÷ median {2:F2} (this thread's processor time)", cpuMedian * 1000, cpuP99 * 1000, cpuP99 / Math.Max(cpuMedian, 1e-12)));
        }
        double wholeMedian = recorder.WholePercentile(0.5), wholeP99 = recorder.WholePercentile(0.99);
        stdout.WriteLine(string.Format(inv, "whole frame median / p99   {0:F3} ms / {1:F3} ms, p99 ÷ median {2:F2} (with the graphics driver's work and presenting)", wholeMedian * 1000, wholeP99 * 1000, wholeP99 / Math.Max(wholeMedian, 1e-12)));
        // A frame shown again costs next to nothing, so the spread over all frames mixes two kinds: the drawn ones alone.
        double drawnMedian = recorder.Percentile(0.5, drawnOnly: true), drawnP99 = recorder.Percentile(0.99, drawnOnly: true);
        stdout.WriteLine(string.Format(inv, "drawn frames               {0} of {1}; update + draw median {2:F3} ms / p99 {3:F3} ms, p99 ÷ median {4:F2}", recorder.DrawnFrames, recorder.Frames, drawnMedian * 1000, drawnP99 * 1000, drawnP99 / Math.Max(drawnMedian, 1e-12)));
        return 0;
    }

    /// <summary>
    /// Each figure of the budgets beside its reference, measured in this run: the battle's processor time and
    /// fill per frame at 60 fps (moving and idle) against an empty clear-and-present loop in a window of the
    /// same size, memory, start-up cold and warm against a hello-world window, the art cache, the board
    /// searches, and battles a second on one core and on all. Windows run in processes of their own, in fresh
    /// data folders, so the player's own are not touched.
    /// </summary>
    static void PrintBudgetTable(TextWriter stdout)
    {
        var inv = CultureInfo.InvariantCulture;
        string scratch = Directory.CreateTempSubdirectory("swapblade-bench-").FullName;
        try
        {
            string warm = Path.Combine(scratch, "warm");
            var (hello, cold, warmStart) = TimeStartups(scratch, warm);
            var empty = Load("empty", warm);
            var idle = Load("idle", warm);
            // The same battle every run (its cascades and effects set the work), so runs can be compared.
            var moving = Load("moving", warm, "--autoplay", "--seed", MovingSeed);
            var emptyAgain = Load("empty", warm);
            var sprite = Load("sprite", warm);
            var idleCold = Load("idle", Path.Combine(scratch, "cold-idle"));
            double emptyCpu = (empty.Cpu + emptyAgain.Cpu) / 2, emptyPeak = Math.Max(empty.PeakKib, emptyAgain.PeakKib);
            var cache = new FileInfo(Path.Combine(warm, CacheDirectory.InDataDirectory, ArtCache.FileName));
            var search = HeadlessFigures.BoardSearches();
            var sweep = HeadlessFigures.Battles();

            stdout.WriteLine("figure                                     measured                     reference                     goal");
            Row(stdout, "process CPU per battle frame, moving", F(moving.Cpu, "ms"), F(emptyCpu, "ms empty loop"), moving.Cpu / emptyCpu, "≤ 2×");
            Row(stdout, "process CPU per battle frame, idle", F(idle.Cpu, "ms"), F(emptyCpu, "ms empty loop"), idle.Cpu / emptyCpu, "≤ 1.2×");
            stdout.WriteLine(string.Format(inv, "  frames drawn anew / shown again           moving {0} / {1}, idle {2} / {3}", moving.Drawn, moving.Again, idle.Drawn, idle.Again));
            stdout.WriteLine(string.Format(inv, "fill per battle frame                      moving {0:F2}, idle {1:F2} screens                               ≤ 1.6", moving.Fill, idle.Fill));
            stdout.WriteLine("  (pixels the device filled: the changed part of each frame drawn again, the copy to the window; 0 shown again)");
            stdout.WriteLine(string.Format(inv, "  the recorded frames whole                 moving {0:F2}, idle {1:F2} screens (every quad of every frame, drawn or not)", moving.RecordedFill, idle.RecordedFill));
            Row(stdout, "peak resident memory, windowed battle", F(Math.Max(idle.PeakKib, moving.PeakKib) / 1024.0, "MiB"), F(emptyPeak / 1024.0, "MiB empty loop"), Math.Max(idle.PeakKib, moving.PeakKib) / emptyPeak, "≤ 1.4×");
            stdout.WriteLine(string.Format(inv, "  resident after start-up                   {0:F0} MiB idle battle, {1:F0} MiB empty loop", idle.RssKib / 1024.0, Math.Max(empty.RssKib, emptyAgain.RssKib) / 1024.0));
            stdout.WriteLine(string.Format(inv, "  the idle battle after a cold start        {0:F0} MiB resident, {1:F0} MiB peak (the art painted and saved)", idleCold.RssKib / 1024.0, idleCold.PeakKib / 1024.0));
            stdout.WriteLine(string.Format(inv, "  the empty loop drawing one sprite         {0:F0} MiB peak, {1:F2}× (the driver's cost of drawing at all)", sprite.PeakKib / 1024.0, sprite.PeakKib / emptyPeak));
            stdout.WriteLine(string.Format(inv, "managed heap after start-up                {0:F2} MiB                                                 ≤ 4 MiB", idle.HeapKib / 1024.0));
            Row(stdout, "cold start (no art cache) to first frame", F(cold, "ms"), F(hello, "ms hello window"), cold / hello, "≤ 1.5×");
            Row(stdout, "warm start to first frame", F(warmStart, "ms"), F(hello, "ms hello window"), warmStart / hello, "≤ 1.5×");
            stdout.WriteLine(string.Format(inv, "art cache                                  {0:F1} MB compressed in the cache folder ({1})", cache.Exists ? cache.Length / 1e6 : 0, cache.DirectoryName));
            stdout.WriteLine(string.Format(inv, "FindHint on a settled board                {0:F2} µs, {1} bytes                                         ≤ 2 µs, 0 bytes", search.FindHintMicroseconds, search.FindHintBytes));
            stdout.WriteLine(string.Format(inv, "reshuffle test on a settled board          {0:F2} µs, {1} bytes (a board with a run: {2:F2} µs)            ≤ 2 µs, 0 bytes", search.ReshuffleMicroseconds, search.ReshuffleBytes, search.WithRunMicroseconds));
            Row(stdout, $"sweep battles a second, {sweep.Jobs} jobs", F(sweep.AllJobsPerSecond, "/s"), F(sweep.OneJobPerSecond, "/s with 1 job"), sweep.AllJobsPerSecond / sweep.OneJobPerSecond, "≥ 6× on ≥ 8 cores");
            stdout.WriteLine($"  the same battles for 1 and {sweep.Jobs} jobs         {(sweep.SameBattles ? "yes" : "NO")}");
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    static string F(double value, string unit) => string.Format(CultureInfo.InvariantCulture, "{0:F2} {1}", value, unit);

    static void Row(TextWriter stdout, string figure, string measured, string reference, double ratio, string goal) =>
        stdout.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-42} {1,-28} {2,-29} {3:F2}× (goal {4})", figure, measured, reference, ratio, goal));

    sealed record LoadFigures(double Cpu, long Drawn, long Again, double Fill, double RecordedFill, long PeakKib, long RssKib, long HeapKib);

    /// <summary>One <see cref="LoadProbe"/> run in a window of the canvas's own size.</summary>
    static LoadFigures Load(string mode, string dataDirectory, params string[] extra)
    {
        var line = RunSelf([LoadProbe.Flag, mode, "--data-dir", dataDirectory, "--width", "720", "--height", "1280", "--windowed", .. extra], LoadProbe.ResultPrefix);
        var values = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var part in (line ?? "")[LoadProbe.ResultPrefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (part.Split('=') is [var key, var value]) values[key] = double.Parse(value, CultureInfo.InvariantCulture);
        double V(string key) => values.GetValueOrDefault(key, double.NaN);
        return new LoadFigures(V("cpu_ms_per_frame"), (long)V("drawn"), (long)V("shown_again"), V("fill_screens"), V("recorded_fill_screens"), (long)V("peak_rss_kib"), (long)V("rss_kib"), (long)V("heap_kib"));
    }

    /// <summary>
    /// Times the hello-world window, the game with no art cache (a fresh data folder each time) and the game
    /// with one (<paramref name="warmDirectory"/>, filled by the first cold start), in turn, to their first
    /// frames; the medians, in ms.
    /// </summary>
    static (double Hello, double Cold, double Warm) TimeStartups(string scratch, string warmDirectory)
    {
        var hello = new List<double>();
        var cold = new List<double>();
        var warm = new List<double>();
        TimeOne(["--bench-startup", "game", "--data-dir", warmDirectory]);
        for (int i = 0; i < StartupRounds; i++)
        {
            hello.Add(TimeOne(["--bench-startup", "hello", "--data-dir", warmDirectory]));
            cold.Add(TimeOne(["--bench-startup", "game", "--data-dir", Path.Combine(scratch, $"cold{i}")]));
            warm.Add(TimeOne(["--bench-startup", "game", "--data-dir", warmDirectory]));
        }
        return (Median(hello), Median(cold), Median(warm));
    }

    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    static double TimeOne(string[] args)
    {
        var clock = Stopwatch.StartNew();
        RunSelf(args, StartupProbe.FirstFrameLine, clock);
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Runs this program with the arguments; the first line of its output that starts with <paramref name="wanted"/> (the clock stops there).</summary>
    static string? RunSelf(string[] args, string wanted, Stopwatch? clock = null)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Benchmark).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        clock?.Restart();
        using var p = Process.Start(start)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        string? line, found = null;
        while ((line = p.StandardOutput.ReadLine()) != null)
            if (line.StartsWith(wanted, StringComparison.Ordinal))
            {
                clock?.Stop();
                found = line;
                break;
            }
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return found;
    }
}
