using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Swapblade.Battle;
using Swapblade.Desktop.Hosting;
using Swapblade.Runtime.Bench;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Widgets;

namespace Swapblade.Desktop.Bench;

/// <summary>
/// One run to measure at 60 frames a second in its own process: an empty raylib loop that clears and
/// presents ("empty"), the same loop drawing one blended sprite ("sprite", what the graphics driver costs
/// once anything is drawn at all), the battle waiting for the player ("idle"), the battle playing itself
/// ("moving"), the menu and the stage map waiting ("menu", "map"), a skill cast ("cast", with --cast) and a
/// won battle's level-up ("levelup", the opponent left a sliver of health).
/// After a warm-up (start-up's work done, then two seconds of the scene) it measures the process's processor
/// time per frame, and prints it with the frames drawn anew and shown again, the screens filled per frame
/// (those the device filled, and those the recorded frames cover whole), the managed bytes allocated per frame,
/// the frames' work (update and draw, in the thread's processor time and on the clock: 99th percentile and
/// maximum), the peak and final resident memory, the private memory and, at the end, the managed heap still in
/// use (the probe's own records left out). A cast and a level-up also give the work of the frames from their
/// moment on.
/// </summary>
public static class LoadProbe
{
    public const string ResultPrefix = "load ";
    const double WarmupSeconds = 2, MeasureSeconds = 5, MomentSeconds = 3, LongestWaitForMoment = 60;

    public static int Run(string mode, LaunchOptions options, string dataDirectory)
    {
        var measure = new Measure(mode is "cast" or "levelup");
        if (mode is "empty" or "sprite") return Empty(options, measure, drawSprite: mode == "sprite");
        string scene = mode switch { "menu" => Screens.Menu.MenuScene.Name, "map" => Screens.Map.MapScene.Name, _ => GameScene.Name };
        var runner = new DesktopRunner(options, dataDirectory, scene) { UseRunLength = false };
        bool weakened = false;
        SkillPreview? preview = null;
        runner.AfterFrame = (host, work, whole) =>
        {
            host.TimeProcessor = ThreadCpuClock.IsAvailable;
            float scale = host.Box.Scale;
            double screen = Math.Max(1e-9, scale * scale * Canvas.Width * Canvas.Height);
            var game = GameSystem.Instance;
            bool moment = false;
            if (game != null && mode == "levelup")
            {
                // A first win levels a new hero up; the opponent is left a sliver so the first strike wins.
                if (!weakened) game.botControl.SetHealthPoint(0.001f);
                weakened = true;
                moment = game.isPause;
            }
            if (game != null && mode == "cast")
            {
                preview ??= host.SceneRoot.GetComponent<SkillPreview>();
                moment = preview?.HasCast == true;
            }
            return measure.Frame(host.Stats.FilledPixels / screen, host.Stats.RecordedPixels / screen, host.Redraws.Drawn, host.Redraws.ShownAgain,
                runner.StartupFinished, work, host.ProcessorSeconds, whole, moment);
        };
        int code = runner.Run(Console.Error);
        measure.Print();
        return code;
    }

    static int Empty(LaunchOptions options, Measure measure, bool drawSprite)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width ?? (int)Canvas.Width, options.Height ?? (int)Canvas.Height, "empty loop");
        Raylib.SetTargetFPS(60);
        var sprite = default(Texture2D);
        if (drawSprite)
        {
            var image = Raylib.GenImageGradientRadial(64, 64, 0.5f, Color.White, Color.Blank);
            sprite = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(sprite, TextureFilter.Bilinear);
        }
        long drawn = 0;
        bool going = true;
        while (going && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            if (drawSprite)
            {
                Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                Raylib.DrawTexture(sprite, 100, 100, Color.White);
                Raylib.EndBlendMode();
            }
            Raylib.EndDrawing();
            going = measure.Frame(0, 0, ++drawn, 0, true, 0, 0, 0, false);
        }
        if (drawSprite) Raylib.UnloadTexture(sprite);
        Raylib.CloseWindow();
        measure.Print();
        return 0;
    }

    sealed class Measure(bool waitsForMoment)
    {
        const int MostFrames = 1 << 16;
        readonly Stopwatch clock = Stopwatch.StartNew();
        readonly Stopwatch sinceMoment = new();
        readonly double[] work = new double[MostFrames], wall = new double[MostFrames], whole = new double[MostFrames];
        readonly double[] momentWork = new double[MostFrames], momentWall = new double[MostFrames];

        // The five records above, 2.5 MiB on the large object heap: the probe's, not the game's.
        const long OwnBytes = 5L * MostFrames * sizeof(double);
        TimeSpan cpuAtStart;
        long frames, drawnAtStart, againAtStart, drawn, again, residentKib, privateKib, bytesAtStart, bytes, momentFrames;
        double fill, recordedFill;
        double? readyAt;
        bool measuring, measured;

        public bool Frame(double filledScreens, double recordedScreens, long drawnSoFar, long againSoFar, bool ready, double wallWork, double processorWork, double wholeFrame, bool moment)
        {
            double t = clock.Elapsed.TotalSeconds;
            if (moment && !sinceMoment.IsRunning) sinceMoment.Start();
            if (sinceMoment.IsRunning && momentFrames < MostFrames)
            {
                momentWork[momentFrames] = processorWork;
                momentWall[momentFrames++] = wallWork;
            }
            // A moment's run ends once its frames are in, whatever else has been measured.
            if (waitsForMoment && sinceMoment.IsRunning && sinceMoment.Elapsed.TotalSeconds >= MomentSeconds) return false;
            if (!measuring)
            {
                // The scene's own opening (the board dropping in, the first banner, the ads' first loads, a line of
                // dialogue typing) is not a wait: the warm-up counts from the first frame after start-up, so a faster
                // start-up does not pull the opening into what is measured.
                if (!ready) return true;
                readyAt ??= t;
                if (t - readyAt < WarmupSeconds) return true;
                measuring = true;
                cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                bytesAtStart = GC.GetTotalAllocatedBytes(true);
                (drawnAtStart, againAtStart) = (drawnSoFar, againSoFar);
                clock.Restart();
                return true;
            }
            if (!measured)
            {
                if (frames < MostFrames) (work[frames], wall[frames], whole[frames]) = (processorWork, wallWork, wholeFrame);
                frames++;
                fill += filledScreens;
                recordedFill += recordedScreens;
                (drawn, again) = (drawnSoFar - drawnAtStart, againSoFar - againAtStart);
                if (t < MeasureSeconds) return true;
                measured = true;
                bytes = GC.GetTotalAllocatedBytes(true) - bytesAtStart;
                // Read while the window is still open: once it closes, the driver lets go of its memory.
                residentKib = StatusKib("VmRSS:");
                privateKib = PrivateKib();
            }
            return waitsForMoment && t < LongestWaitForMoment;
        }

        public void Print()
        {
            double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds;
            if (!measured) bytes = GC.GetTotalAllocatedBytes(true) - bytesAtStart;
            long heap = GC.GetTotalMemory(forceFullCollection: true) - OwnBytes;
            int n = (int)Math.Min(frames, MostFrames), m = (int)Math.Min(momentFrames, MostFrames);
            Console.Out.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0}cpu_ms_per_frame={1:F3} frames={2} drawn={3} shown_again={4} fill_screens={5:F3} recorded_fill_screens={6:F3} peak_rss_kib={7} rss_kib={8} heap_kib={9} " +
                "private_kib={10} bytes_per_frame={11:F2} work_p99_ms={12:F3} work_max_ms={13:F3} wall_max_ms={14:F3} moment_frames={15} moment_work_p99_ms={16:F3} moment_work_max_ms={17:F3} moment_wall_max_ms={18:F3} whole_p99_ms={19:F3} whole_max_ms={20:F3}",
                ResultPrefix, measured ? cpu / Math.Max(1, frames) : double.NaN, frames, drawn, again, fill / Math.Max(1, frames), recordedFill / Math.Max(1, frames), StatusKib("VmHWM:"), residentKib, heap / 1024,
                privateKib, bytes / (double)Math.Max(1, frames), Share(work, n, 0.99) * 1000, Share(work, n, 1) * 1000, Share(wall, n, 1) * 1000,
                momentFrames, Share(momentWork, m, 0.99) * 1000, Share(momentWork, m, 1) * 1000, Share(momentWall, m, 1) * 1000, Share(whole, n, 0.99) * 1000, Share(whole, n, 1) * 1000));
            Console.Out.Flush();
        }

        /// <summary>The value at a share of the first <paramref name="n"/> values in order (1 the largest); NaN for none.</summary>
        static double Share(double[] values, int n, double share)
        {
            if (n == 0) return double.NaN;
            var sorted = values[..n];
            Array.Sort(sorted);
            return sorted[Math.Clamp((int)Math.Ceiling(share * n) - 1, 0, n - 1)];
        }

        /// <summary>A memory figure of this process from the system (VmHWM the peak resident, VmRSS the resident now).</summary>
        static long StatusKib(string field) => Field("/proc/self/status", field) ?? Environment.WorkingSet / 1024;

        /// <summary>
        /// The pages this process wrote and no other shares: its heaps, the driver's buffers, the library data it
        /// changed. A library's clean pages count as private only while no other process maps the same library, so
        /// they come and go with what else runs on the machine, and are left out.
        /// </summary>
        static long PrivateKib() => Field("/proc/self/smaps_rollup", "Private_Dirty:") ?? 0;

        static long? Field(string file, string field)
        {
            try
            {
                foreach (var line in File.ReadLines(file))
                    if (line.StartsWith(field, StringComparison.Ordinal))
                        return long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
            return null;
        }
    }
}
