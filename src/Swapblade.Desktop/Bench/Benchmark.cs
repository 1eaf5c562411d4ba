using System.Diagnostics;
using System.Globalization;
using Swapblade.Desktop.Hosting;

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
    const int StartupRounds = 5;

    public static int Run(LaunchOptions options, string dataDirectory, string scene, TextWriter stdout)
    {
        double seconds = options.Seconds ?? DefaultSeconds;
        var (hello, game) = TimeStartups(dataDirectory, scene);

        var recorder = new FrameRecorder(WarmupFrames, seconds);
        var runner = new DesktopRunner(options, dataDirectory, scene) { LimitFrameRate = false, UseRunLength = false, AfterFrame = recorder.AfterFrame };
        int code = runner.Run(Console.Error);
        if (code != 0) return code;

        var inv = CultureInfo.InvariantCulture;
        double median = recorder.Percentile(0.5), p99 = recorder.Percentile(0.99);
        double perMinute = recorder.Collections * 60 / Math.Max(recorder.MeasuredSeconds, 1e-9);
        stdout.WriteLine($"scene                      {scene}");
        stdout.WriteLine(string.Format(inv, "frames measured            {0} over {1:F1} s (after {2} warm-up frames, no frame cap)", recorder.Frames, recorder.MeasuredSeconds, WarmupFrames));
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
        stdout.WriteLine(string.Format(inv, "start-up to first frame    game {0:F0} ms, hello-world window {1:F0} ms, ratio {2:F2} (median of {3})", game, hello, game / Math.Max(hello, 1e-9), StartupRounds));
        return 0;
    }

    /// <summary>Starts this program in both probe modes in turn and times each to its first frame; the medians, in ms.</summary>
    static (double Hello, double Game) TimeStartups(string dataDirectory, string scene)
    {
        var hello = new List<double>();
        var game = new List<double>();
        for (int i = 0; i < StartupRounds; i++)
        {
            hello.Add(TimeOne("hello", dataDirectory, scene));
            game.Add(TimeOne("game", dataDirectory, scene));
        }
        hello.Sort();
        game.Sort();
        return (hello[hello.Count / 2], game[game.Count / 2]);
    }

    static double TimeOne(string mode, string dataDirectory, string scene)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Benchmark).Assembly.Location);
        foreach (var a in new[] { "--bench-startup", mode, "--data-dir", dataDirectory, "--scene", scene }) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(start)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null && line != StartupProbe.FirstFrameLine) { }
        double ms = clock.Elapsed.TotalMilliseconds;
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return ms;
    }
}
