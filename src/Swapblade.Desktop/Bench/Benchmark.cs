/*
 * Prints a performance report in two stages: a table of budgets built from child processes, then
 * detailed frame figures for one scene run in this process. PrintBudgetTable prepares scratch data
 * folders, starts this same program again through RunSelf for each window run, and sets the
 * results beside reference runs. The children report through lines on their standard output, which
 * LoadWith parses into LoadFigures and TimeOne uses to stop a clock. RunSelf waits for each child
 * to exit, so the runs follow one another and do not compete for the processor. Run then opens its
 * own window with a FrameRecorder attached.
 */
using System.Diagnostics;
using System.Globalization;
using Swapblade.Battle;
using Swapblade.Desktop.Hosting;
using Swapblade.Desktop.Rendering;
using Swapblade.Launch;
using Swapblade.Runtime.Bench;
using Swapblade.Runtime.Hosting;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens.BattleScreen;

namespace Swapblade.Desktop.Bench;

/// <summary>
/// Measures the scene in its window, run by hand: managed bytes and collections while it waits for input,
/// what each frame draws, the spread of frame times, and how long the game takes to its first frame
/// against a bare raylib window started the same way in the same run.
/// </summary>
public static class Benchmark
{
    /// <summary>
    /// The least number of frames to skip; the recorder goes on waiting after them until its Ready
    /// check says start-up has finished.
    /// </summary>
    const int WarmupFrames = 300;
    const double DefaultSeconds = 20;
    /// <summary>
    /// An odd count gives the median a true middle: of nine sorted times, index 9 / 2 = 4 is the
    /// fifth.
    /// </summary>
    const int StartupRounds = 9;
    /// <summary>
    /// Fixes the battle for the runs that play or cast, so that their figures can be compared from
    /// one run of the benchmark to the next.
    /// </summary>
    const string MovingSeed = "1";

    public static int Run(LaunchOptions options, string dataDirectory, string scene, TextWriter stdout)
    {
        // The table comes first, while this process has no window of its own that would take
        // processor time from the children.
        PrintBudgetTable(stdout);

        double seconds = options.Seconds ?? DefaultSeconds;
        var recorder = new FrameRecorder(WarmupFrames, seconds);
        // The frame cap is off so that frames follow each other without waiting, and the run
        // length is off so that the recorder decides the end: its AfterFrame returns false once
        // enough seconds are measured.
        var runner = new DesktopRunner(options, dataDirectory, scene) { LimitFrameRate = false, UseRunLength = false, AfterFrame = recorder.AfterFrame };
        // Set after the runner is made because the check asks the runner itself; until then the
        // recorder's default would report ready at once.
        recorder.Ready = () => runner.StartupFinished;
        int code = runner.Run(Console.Error);
        // A failed run has no figures worth printing, so its code is passed on; the budget table
        // is already written by then.
        if (code != 0) return code;

        var inv = CultureInfo.InvariantCulture;
        double median = recorder.Percentile(0.5), p99 = recorder.Percentile(0.99);
        // Scales the count to a minute: 2 collections in 20 s give 2 * 60 / 20 = 6. The tiny lower
        // bound keeps a run that measured nothing from dividing by zero, as the similar bounds
        // below do for the ratios.
        double perMinute = recorder.Collections * 60 / Math.Max(recorder.MeasuredSeconds, 1e-9);
        stdout.WriteLine($"scene                      {scene}");
        stdout.WriteLine(string.Format(inv, "frames measured            {0} over {1:F1} s (after {2} warm-up frames and start-up's work, no frame cap)", recorder.Frames, recorder.MeasuredSeconds, WarmupFrames));
        stdout.WriteLine(string.Format(inv, "managed bytes per frame    {0:F1} ({1} in all)", recorder.BytesAllocated / (double)Math.Max(1, recorder.Frames), recorder.BytesAllocated));
        stdout.WriteLine(string.Format(inv, "collections                {0} in {1:F1} s, {2:F1} a minute scaled", recorder.Collections, recorder.MeasuredSeconds, perMinute));
        stdout.WriteLine($"draw calls per frame       {recorder.DrawCalls}");
        stdout.WriteLine($"quads per frame            {recorder.Quads}");
        stdout.WriteLine($"glyphs per frame           {recorder.Glyphs}");
        stdout.WriteLine(string.Format(inv, "update + draw median / p99 {0:F3} ms / {1:F3} ms, p99 ÷ median {2:F2} (p90 {3:F3} ms, p95 {4:F3} ms)", median * 1000, p99 * 1000, p99 / Math.Max(median, 1e-12), recorder.Percentile(0.9) * 1000, recorder.Percentile(0.95) * 1000));
        // Without a thread clock the recorder has no processor times to report, so the line is
        // left out.
        if (ThreadCpuClock.IsAvailable)
        {
            double cpuMedian = recorder.ProcessorPercentile(0.5), cpuP99 = recorder.ProcessorPercentile(0.99);
            stdout.WriteLine(string.Format(inv, "update + draw CPU time     median {0:F3} ms / p99 {1:F3} ms, p99 ÷ median {2:F2} (this thread's processor time)", cpuMedian * 1000, cpuP99 * 1000, cpuP99 / Math.Max(cpuMedian, 1e-12)));
        }
        // Whole-frame times also cover the driver and presenting, so comparing them with the
        // update + draw line shows where a slow frame spent its time.
        double wholeMedian = recorder.WholePercentile(0.5), wholeP99 = recorder.WholePercentile(0.99);
        stdout.WriteLine(string.Format(inv, "whole frame median / p99   {0:F3} ms / {1:F3} ms, p99 ÷ median {2:F2} (with the graphics driver's work and presenting)", wholeMedian * 1000, wholeP99 * 1000, wholeP99 / Math.Max(wholeMedian, 1e-12)));
        // A frame shown again costs next to nothing, so the spread over all frames mixes two kinds: the drawn ones alone.
        double drawnMedian = recorder.Percentile(0.5, drawnOnly: true), drawnP99 = recorder.Percentile(0.99, drawnOnly: true);
        stdout.WriteLine(string.Format(inv, "drawn frames               {0} of {1}; update + draw median {2:F3} ms / p99 {3:F3} ms, p99 ÷ median {4:F2}", recorder.DrawnFrames, recorder.Frames, drawnMedian * 1000, drawnP99 * 1000, drawnP99 / Math.Max(drawnMedian, 1e-12)));
        return 0;
    }

    /// <summary>
    /// Each figure of the budgets beside its reference, measured in this run: processor time, fill and managed
    /// bytes per frame at 60 fps (the battle moving and idle, the menu and the map idle) against an empty
    /// clear-and-present loop in a window of the same size, and the same with the software renderer held to one
    /// thread for game and loop alike; the frames' work per scene and from each skill cast and a level-up on;
    /// memory, resident and private, at three window sizes; start-up cold and warm against a hello-world window;
    /// the art cache; the board searches; and the sweep on one core against all. Windows run in processes of
    /// their own, in fresh data folders, so the player's own are not touched.
    /// </summary>
    static void PrintBudgetTable(TextWriter stdout)
    {
        var inv = CultureInfo.InvariantCulture;
        // Every data folder below lives under this one directory, which the finally block removes
        // even when a run throws.
        string scratch = Directory.CreateTempSubdirectory("swapblade-bench-").FullName;
        try
        {
            string warm = Path.Combine(scratch, "warm");
            string played = Path.Combine(scratch, "played");
            // This must come first: its opening run fills the warm folder with the art cache that
            // most later runs use and that PastTheFirstLaunch copies into the played profile.
            var (hello, cold, warmStart) = TimeStartups(scratch, warm);
            PastTheFirstLaunch(played, warm);
            // The empty loop is measured here and again after the game's runs, so that a drift of
            // the machine in between shows up and is shared out by averaging.
            var empty = Load("empty", warm);
            var idle = Load("idle", warm);
            // The same battle every run (its cascades and effects set the work), so runs can be compared.
            var moving = Load("moving", warm, "--autoplay", "--seed", MovingSeed);
            var menu = Load("menu", played);
            var map = Load("map", played);
            var emptyAgain = Load("empty", warm);
            var sprite = Load("sprite", warm);
            // This folder does not exist before the run and gets no copied cache, so the art has
            // to be painted during it.
            var idleCold = Load("idle", Path.Combine(scratch, "cold-idle"));
            // Passed to both the game and the empty loop, so the one-thread ratios compare like
            // with like; the reference is again taken before and after.
            var one = new Dictionary<string, string?> { [SoftwareRenderer.ThreadsVariable] = "1" };
            var emptyOne = LoadWith("empty", warm, one);
            var movingOne = LoadWith("moving", warm, one, "--autoplay", "--seed", MovingSeed);
            var idleOne = LoadWith("idle", warm, one);
            var menuOne = LoadWith("menu", played, one);
            var emptyOneAgain = LoadWith("empty", warm, one);
            // ToList makes the runs happen here, once each. Left lazy, they would start in the
            // middle of printing and again at each new enumeration.
            var casts = SkillPreview.SkillNames.Select(skill => (skill, Load("cast", played, "--scene", GameScene.Name, "--cast", skill, "--seed", MovingSeed))).ToList();
            // A new hero past the tour: the first win levels it up.
            string fresh = Path.Combine(scratch, "level-up");
            PastTheFirstLaunch(fresh, warm);
            var levelUp = Load("levelup", fresh, "--autoplay", "--seed", MovingSeed);
            // For each size the game and the loop run back to back, so their difference is taken
            // under similar conditions.
            var sizes = WindowSizes.Select(size => (size, Game: Load("idle", warm, Size(size)), Empty: Load("empty", warm, Size(size)))).ToList();
            // Processor time is averaged over the two reference runs, so 2.0 and 2.4 ms give 2.2
            // ms, while for peak memory the larger of the two counts.
            double emptyCpu = (empty.Cpu + emptyAgain.Cpu) / 2, emptyPeak = Math.Max(empty.PeakKib, emptyAgain.PeakKib);
            double emptyOneCpu = (emptyOne.Cpu + emptyOneAgain.Cpu) / 2;
            var cache = new FileInfo(Path.Combine(warm, CacheDirectory.InDataDirectory, ArtCache.FileName));
            // These two measure in this process without a window, after the last child has exited
            // and so with no other run beside them.
            var search = HeadlessFigures.BoardSearches();
            var sweep = HeadlessFigures.Battles();

            stdout.WriteLine("figure                                     measured                     reference                     goal");
            Row(stdout, "process CPU per battle frame, moving", F(moving.Cpu, "ms"), F(emptyCpu, "ms empty loop"), moving.Cpu / emptyCpu, "≤ 2×");
            Row(stdout, "process CPU per battle frame, idle", F(idle.Cpu, "ms"), F(emptyCpu, "ms empty loop"), idle.Cpu / emptyCpu, "≤ 1.2×");
            Row(stdout, "process CPU per menu frame, idle", F(menu.Cpu, "ms"), F(emptyCpu, "ms empty loop"), menu.Cpu / emptyCpu, "≤ 1.1×, a marker pulses");
            Row(stdout, "process CPU per map frame, idle", F(map.Cpu, "ms"), F(emptyCpu, "ms empty loop"), map.Cpu / emptyCpu, "≤ 1.2×");
            stdout.WriteLine(string.Format(inv, "  the empty loop's two runs                 {0:F2} and {1:F2} ms (the spread of the reference)", empty.Cpu, emptyAgain.Cpu));
            stdout.WriteLine($"  with the renderer on one thread ({SoftwareRenderer.ThreadsVariable}=1, game and loop alike)");
            Row(stdout, "  process CPU per battle frame, moving", F(movingOne.Cpu, "ms"), F(emptyOneCpu, "ms empty loop"), movingOne.Cpu / emptyOneCpu, "≤ 1.8×");
            Row(stdout, "  process CPU per battle frame, idle", F(idleOne.Cpu, "ms"), F(emptyOneCpu, "ms empty loop"), idleOne.Cpu / emptyOneCpu, "≤ 1.2×");
            Row(stdout, "  process CPU per menu frame, idle", F(menuOne.Cpu, "ms"), F(emptyOneCpu, "ms empty loop"), menuOne.Cpu / emptyOneCpu, "≤ 1.1×");
            stdout.WriteLine(string.Format(inv, "  frames drawn anew / shown again           moving {0} / {1}, idle {2} / {3}, menu {4} / {5}, map {6} / {7}", moving.Drawn, moving.Again, idle.Drawn, idle.Again, menu.Drawn, menu.Again, map.Drawn, map.Again));
            stdout.WriteLine(string.Format(inv, "fill per frame                             battle moving {0:F2}, idle {1:F2}; menu {2:F2}, map {3:F2} screens     ≤ 1.6", moving.Fill, idle.Fill, menu.Fill, map.Fill));
            stdout.WriteLine("  (pixels the device filled: the changed part of each frame drawn again, the copy to the window; 0 shown again)");
            stdout.WriteLine(string.Format(inv, "  the recorded frames whole                 moving {0:F2}, idle {1:F2} screens (every quad of every frame, drawn or not)", moving.RecordedFill, idle.RecordedFill));
            stdout.WriteLine(string.Format(inv, "managed bytes per frame, 60 fps            battle idle {0:F1} (the real battle, its replay kept), menu {1:F1}, map {2:F1}    0", idle.BytesPerFrame, menu.BytesPerFrame, map.BytesPerFrame));
            stdout.WriteLine(string.Format(inv, "  and while the battle moves                {0:F1} (a move's resolution allocates; the budget is per move)", moving.BytesPerFrame));
            stdout.WriteLine("frame work (update + draw, this thread's processor time), 720 × 1280: p99 / max          goal: max ≤ 8 ms");
            foreach (var (name, f) in new[] { ("battle, idle", idle), ("battle, moving", moving), ("menu, idle", menu), ("map, idle", map) })
                WorkRow(stdout, "  " + name, f.WorkP99, f.WorkMax, f.WallMax);
            foreach (var (skill, f) in casts) WorkRow(stdout, $"  cast {skill}, 3 s from the cast", f.MomentP99, f.MomentMax, f.MomentWallMax, f.MomentFrames);
            WorkRow(stdout, "  level-up, 3 s from the win", levelUp.MomentP99, levelUp.MomentMax, levelUp.MomentWallMax, levelUp.MomentFrames);
            // The worse of the idle and moving battles is held against the goal.
            double peak = Math.Max(idle.PeakKib, moving.PeakKib);
            Row(stdout, "peak resident memory, windowed battle", F(peak / 1024.0, "MiB"), F(sprite.PeakKib / 1024.0, "MiB one-sprite loop"), peak / sprite.PeakKib, "≤ 1.5×");
            stdout.WriteLine(string.Format(inv, "  against the empty loop                    {0:F2}× ({1:F0} MiB peak)", peak / emptyPeak, emptyPeak / 1024.0));
            Row(stdout, "private written memory, idle battle", F(idle.PrivateKib / 1024.0, "MiB"), F(Math.Max(empty.PrivateKib, emptyAgain.PrivateKib) / 1024.0, "MiB empty loop"), idle.PrivateKib / (double)Math.Max(empty.PrivateKib, emptyAgain.PrivateKib), "reported");
            stdout.WriteLine(string.Format(inv, "  resident after start-up                   {0:F0} MiB idle battle, {1:F0} MiB empty loop (the rest of resident is the libraries' pages, shared or not)", idle.RssKib / 1024.0, Math.Max(empty.RssKib, emptyAgain.RssKib) / 1024.0));
            stdout.WriteLine(string.Format(inv, "  the idle battle after a cold start        {0:F0} MiB resident, {1:F0} MiB peak (the art painted and saved)", idleCold.RssKib / 1024.0, idleCold.PeakKib / 1024.0));
            stdout.WriteLine("  peak resident and private by window size   game idle battle          empty loop             game − loop");
            foreach (var (size, game, loop) in sizes)
                stdout.WriteLine(string.Format(inv, "    {0,-9}                                {1,4:F0} / {2,4:F0} MiB             {3,4:F0} / {4,4:F0} MiB          {5,4:F0} / {6,4:F0} MiB",
                    size, game.PeakKib / 1024.0, game.PrivateKib / 1024.0, loop.PeakKib / 1024.0, loop.PrivateKib / 1024.0, (game.PeakKib - loop.PeakKib) / 1024.0, (game.PrivateKib - loop.PrivateKib) / 1024.0));
            stdout.WriteLine("    (the window's own buffers show in the loop's figures; what the game adds beyond them is its own)");
            stdout.WriteLine(string.Format(inv, "managed heap after start-up                {0:F2} MiB                                                 ≤ 4 MiB", idle.HeapKib / 1024.0));
            Row(stdout, "cold start (no art cache) to first frame", F(cold, "ms"), F(hello, "ms hello window"), cold / hello, "≤ 1.5×");
            Row(stdout, "warm start to first frame", F(warmStart, "ms"), F(hello, "ms hello window"), warmStart / hello, "≤ 1.5×");
            // Megabytes here are decimal (1e6 bytes), unlike the MiB of the memory rows; a cache
            // file that is not there prints as 0.
            stdout.WriteLine(string.Format(inv, "art cache                                  {0:F1} MB compressed in the cache folder ({1})", cache.Exists ? cache.Length / 1e6 : 0, cache.DirectoryName));
            stdout.WriteLine(string.Format(inv, "FindHint on a settled board                {0:F2} µs, {1} bytes                                         ≤ 2 µs, 0 bytes", search.FindHintMicroseconds, search.FindHintBytes));
            stdout.WriteLine(string.Format(inv, "reshuffle test on a settled board          {0:F2} µs, {1} bytes (a board with a run: {2:F2} µs)            ≤ 2 µs, 0 bytes", search.ReshuffleMicroseconds, search.ReshuffleBytes, search.WithRunMicroseconds));
            var speedUps = sweep.SpeedUps;
            // The goal grows with the number of jobs: 8 jobs ask for 0.75 * 8 = 6×. The reference
            // column holds the round size here, not a second measurement.
            Row(stdout, $"sweep speed-up, {sweep.Jobs} jobs over 1", F(Median(speedUps), $"× median of {speedUps.Length}"), $"{sweep.Battles} battles a round", Median(speedUps), $"≥ {0.75 * sweep.Jobs:F0}×");
            stdout.WriteLine(string.Format(inv, "  rounds: 1 job {0} s; {1} jobs {2} s; speed-ups {3}", Join(sweep.OneJobSeconds, "F2"), sweep.Jobs, Join(sweep.AllJobsSeconds, "F2"), Join(speedUps, "F1")));
            stdout.WriteLine(string.Format(inv, "  processor seconds: 1 job {0}; {1} jobs {2} ({3:F2}× the work)", Join(sweep.OneJobProcessor, "F1"), sweep.Jobs, Join(sweep.AllJobsProcessor, "F1"), Median(sweep.AllJobsProcessor) / Median(sweep.OneJobProcessor)));
            // One entry per round with all jobs. Bytes per battle come from the first round alone,
            // while collections and pauses are listed for each; Zip pairs a round's pause with its
            // duration, so 0.1 s paused in a 2 s round prints as 5 %.
            var gc = sweep.AllJobsCollector;
            stdout.WriteLine(string.Format(inv, "  collector, {0} jobs: {1:F0} KB allocated a battle; collections {2}; paused {3} s ({4} of each round)", sweep.Jobs,
                gc[0].Bytes / 1024.0 / sweep.Battles, string.Join(", ", gc.Select(g => g.Collections)), Join([.. gc.Select(g => g.PauseSeconds)], "F2"),
                string.Join(", ", gc.Zip(sweep.AllJobsSeconds, (g, s) => (g.PauseSeconds / s).ToString("P0", inv)))));
            stdout.WriteLine($"  the same battles for 1 and {sweep.Jobs} jobs         {(sweep.SameBattles ? "yes" : "NO")}");
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    static readonly string[] WindowSizes = ["360x640", "720x1280", "1920x1080"];

    /// <summary>
    /// Turns "360x640" into the flags --width 360 --height 640. Text that does not split into
    /// exactly two parts gives no flags, and LoadWith then uses its default size.
    /// </summary>
    static string[] Size(string size) => size.Split('x') is [var w, var h] ? ["--width", w, "--height", h] : [];

    /// <summary>
    /// Works on a sorted copy, so the rounds stay in their order for the lines that list them. An
    /// even count takes the upper of the two middle values, [1, 2, 3, 4] giving 3, and an empty
    /// array throws.
    /// </summary>
    static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);

    static string Join(double[] values, string format) => string.Join(", ", values.Select(v => v.ToString(format, CultureInfo.InvariantCulture)));

    /// <summary>A profile past the first launch (its tour done) with a reward to claim, as a player's menu and map are, with the art cache of <paramref name="warm"/>.</summary>
    static void PastTheFirstLaunch(string dataDirectory, string warm)
    {
        Directory.CreateDirectory(dataDirectory);
        // The store is flushed and disposed before this method returns, because a child process
        // opens the same folder next.
        using (var store = Engine.Storage.FilePreferenceStore.Open(dataDirectory))
        {
            store.SetInt(Profile.PlayerData.PLAYER_PREFS_FIRST_LAUNCH, 5);
            // A challenge ready to claim, so the menu's event marker pulses as a player's often does.
            store.SetInt("The Hunter", 1000);
            store.Flush();
        }
        // Copying the cache spares the profile's first run from painting the art, which would
        // otherwise count in its figures. If the warm folder has no cache directory, nothing is
        // copied.
        var cacheFrom = Path.Combine(warm, CacheDirectory.InDataDirectory);
        var cacheTo = Path.Combine(dataDirectory, CacheDirectory.InDataDirectory);
        Directory.CreateDirectory(cacheTo);
        foreach (var file in Directory.Exists(cacheFrom) ? Directory.GetFiles(cacheFrom) : [])
            File.Copy(file, Path.Combine(cacheTo, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark whatever the machine's settings.
    /// </summary>
    static string F(double value, string unit) => string.Format(CultureInfo.InvariantCulture, "{0:F2} {1}", value, unit);

    /// <summary>
    /// The caller works out the ratio, since the reference column is only text. A figure missing
    /// from a child's report arrives as NaN and stays NaN in the ratio, so the gap is visible in
    /// the table.
    /// </summary>
    static void Row(TextWriter stdout, string figure, string measured, string reference, double ratio, string goal) =>
        stdout.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-42} {1,-28} {2,-29} {3:F2}× (goal {4})", figure, measured, reference, ratio, goal));

    /// <summary>
    /// The frame count is added only when given; it tells how many frames the percentile of a short
    /// moment rests on.
    /// </summary>
    static void WorkRow(TextWriter stdout, string what, double p99, double max, double wallMax, long? frames = null) =>
        stdout.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-42} {1,6:F2} / {2,6:F2} ms  (max on the clock {3:F2} ms{4})",
            what, p99, max, wallMax, frames is long n ? $", {n} frames" : ""));

    /// <summary>
    /// Memory fields are in KiB and are divided by 1024 for MiB when printed. The Moment fields
    /// cover the frames after a cast or a win, the Work fields the scene's frames.
    /// </summary>
    sealed record LoadFigures(double Cpu, long Drawn, long Again, double Fill, double RecordedFill, long PeakKib, long RssKib, long HeapKib,
        long PrivateKib, double BytesPerFrame, double WorkP99, double WorkMax, double WallMax, long MomentFrames, double MomentP99, double MomentMax, double MomentWallMax);

    /// <summary>One <see cref="LoadProbe"/> run, in a window of the canvas's own size unless the extra flags give one.</summary>
    static LoadFigures Load(string mode, string dataDirectory, params string[] extra) => LoadWith(mode, dataDirectory, null, extra);

    /// <summary>The same with these environment variables set for it.</summary>
    static LoadFigures LoadWith(string mode, string dataDirectory, Dictionary<string, string?>? environment, params string[] extra)
    {
        // The default size gives way as soon as the caller names a width, so the flags are not
        // passed twice.
        string[] size = extra.Contains("--width") ? [] : ["--width", "720", "--height", "1280"];
        var line = RunSelf([LaunchFlags.BenchLoad.Name, mode, "--data-dir", dataDirectory, .. size, "--windowed", .. extra], LoadProbe.ResultPrefix, environment: environment);
        var values = new Dictionary<string, double>(StringComparer.Ordinal);
        // Cuts off the prefix and reads the rest as key=value pairs parted by spaces, so
        // "drawn=120" stores 120 under "drawn". When no result line came, the text is empty, the
        // Min keeps the slice within it, and no values are stored. Pieces that are not a pair or
        // not a number are skipped.
        foreach (var part in (line ?? "")[Math.Min(LoadProbe.ResultPrefix.Length, (line ?? "").Length)..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (part.Split('=') is [var key, var value] && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) values[key] = number;
        // A missing key gives NaN here but 0 in L, because a long has no value for "not measured".
        double V(string key) => values.GetValueOrDefault(key, double.NaN);
        long L(string key) => values.TryGetValue(key, out var v) ? (long)v : 0;
        return new LoadFigures(V("cpu_ms_per_frame"), L("drawn"), L("shown_again"), V("fill_screens"), V("recorded_fill_screens"), L("peak_rss_kib"), L("rss_kib"), L("heap_kib"),
            L("private_kib"), V("bytes_per_frame"), V("work_p99_ms"), V("work_max_ms"), V("wall_max_ms"), L("moment_frames"), V("moment_work_p99_ms"), V("moment_work_max_ms"), V("moment_wall_max_ms"));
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
        // An untimed start that fills the warm folder, so that each timed warm start below finds
        // the cache already there.
        TimeOne(["--bench-startup", "game", "--data-dir", warmDirectory]);
        // The three kinds take turns in each round, so a slow spell of the machine falls on all of
        // them and not on one alone.
        for (int i = 0; i < StartupRounds; i++)
        {
            hello.Add(TimeOne(["--bench-startup", "hello", "--data-dir", warmDirectory]));
            // A folder of its own for each round, as a cold start leaves a cache behind and would
            // make the next one warm.
            cold.Add(TimeOne(["--bench-startup", "game", "--data-dir", Path.Combine(scratch, $"cold{i}")]));
            warm.Add(TimeOne(["--bench-startup", "game", "--data-dir", warmDirectory]));
        }
        return (Median(hello), Median(cold), Median(warm));
    }

    static double Median(List<double> values)
    {
        // Sorts the caller's list in place, which is harmless for the lists of TimeStartups, as
        // only their medians are used. An empty list throws.
        values.Sort();
        return values[values.Count / 2];
    }

    static double TimeOne(string[] args)
    {
        // RunSelf restarts this clock just before starting the process and stops it at the
        // first-frame line, so the rest of the child's life is not counted.
        var clock = Stopwatch.StartNew();
        RunSelf(args, StartupProbe.FirstFrameLine, clock);
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Runs this program with the arguments; the first line of its output that starts with <paramref name="wanted"/> (the clock stops there).</summary>
    static string? RunSelf(string[] args, string wanted, Stopwatch? clock = null, Dictionary<string, string?>? environment = null)
    {
        // Under the dotnet host the process path is dotnet itself, so the program's dll has to be
        // the first argument; a program with its own executable needs only the flags.
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Added on top of the environment the child inherits from this process, and to the child's
        // alone.
        foreach (var (name, value) in environment ?? []) start.Environment[name] = value;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(Benchmark).Assembly.GetName().Name + ".dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        // Restarted here so that preparing the arguments is left out of the time while creating
        // the process is included.
        clock?.Restart();
        using var p = Process.Start(start)!;
        // The child's error output is read and dropped in the background; left unread, a full pipe
        // would block the child and this loop would wait for it forever.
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
        // The remaining output is drained before waiting for the exit, for the same reason: a
        // child still writing into a full pipe could not end.
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return found;
    }
}
