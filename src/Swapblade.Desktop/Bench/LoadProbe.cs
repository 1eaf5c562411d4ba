using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Swapblade.Desktop.Hosting;
using Swapblade.Screens;

namespace Swapblade.Desktop.Bench;

/// <summary>
/// One run to measure at 60 frames a second in its own process: an empty raylib loop that clears and
/// presents ("empty"), the same loop drawing one blended sprite ("sprite", what the graphics driver costs
/// once anything is drawn at all), the battle waiting for the player ("idle"), or the battle playing itself
/// ("moving").
/// After a warm-up it measures the process's processor time per frame, and prints it with the frames drawn
/// anew and shown again, the screens filled per frame (those the device filled, and those the recorded frames
/// cover whole), the peak resident memory and, at the end, the managed heap still in use.
/// </summary>
public static class LoadProbe
{
    public const string Flag = "--bench-load";
    public static readonly string[] Modes = ["empty", "sprite", "idle", "moving"];
    public const string ResultPrefix = "load ";
    const double WarmupSeconds = 2, MeasureSeconds = 5;

    public static int Run(string mode, LaunchOptions options, string dataDirectory)
    {
        var measure = new Measure();
        if (mode is "empty" or "sprite") return Empty(options, measure, drawSprite: mode == "sprite");
        var runner = new DesktopRunner(options, dataDirectory, GameScene.Name) { UseRunLength = false };
        runner.AfterFrame = (host, _, _) =>
        {
            float scale = host.Box.Scale;
            double screen = Math.Max(1e-9, scale * scale * Canvas.Width * Canvas.Height);
            return measure.Frame(host.Stats.FilledPixels / screen, host.Stats.RecordedPixels / screen, host.Redraws.Drawn, host.Redraws.ShownAgain);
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
            going = measure.Frame(0, 0, ++drawn, 0);
        }
        if (drawSprite) Raylib.UnloadTexture(sprite);
        Raylib.CloseWindow();
        measure.Print();
        return 0;
    }

    sealed class Measure
    {
        readonly Stopwatch clock = Stopwatch.StartNew();
        TimeSpan cpuAtStart;
        long frames, drawnAtStart, againAtStart, drawn, again, residentKib;
        double fill, recordedFill;
        bool measuring;

        public bool Frame(double filledScreens, double recordedScreens, long drawnSoFar, long againSoFar)
        {
            double t = clock.Elapsed.TotalSeconds;
            if (!measuring)
            {
                if (t < WarmupSeconds) return true;
                measuring = true;
                cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                (drawnAtStart, againAtStart) = (drawnSoFar, againSoFar);
                clock.Restart();
                return true;
            }
            frames++;
            fill += filledScreens;
            recordedFill += recordedScreens;
            (drawn, again) = (drawnSoFar - drawnAtStart, againSoFar - againAtStart);
            if (t < MeasureSeconds) return true;
            // Read while the window is still open: once it closes, the driver lets go of its memory.
            residentKib = StatusKib("VmRSS:");
            return false;
        }

        public void Print()
        {
            double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds;
            long heap = GC.GetTotalMemory(forceFullCollection: true);
            Console.Out.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0}cpu_ms_per_frame={1:F3} frames={2} drawn={3} shown_again={4} fill_screens={5:F3} recorded_fill_screens={6:F3} peak_rss_kib={7} rss_kib={8} heap_kib={9}",
                ResultPrefix, cpu / Math.Max(1, frames), frames, drawn, again, fill / Math.Max(1, frames), recordedFill / Math.Max(1, frames), StatusKib("VmHWM:"), residentKib, heap / 1024));
            Console.Out.Flush();
        }

        /// <summary>A memory figure of this process from the system (VmHWM the peak resident, VmRSS the resident now).</summary>
        static long StatusKib(string field)
        {
            try
            {
                foreach (var line in File.ReadLines("/proc/self/status"))
                    if (line.StartsWith(field, StringComparison.Ordinal))
                        return long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
            return Environment.WorkingSet / 1024;
        }
    }
}
