using System.Diagnostics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Storage;

namespace Swapblade.Bench;

/// <summary>
/// Frame times of a headless battle-like loop that saves as the game does, once with the disk store and once
/// with the memory store, interleaved in blocks in the same run so the machine's noise falls on both. Frames
/// are paced at 60 per second, as on screen, so the disk's background work falls between frames as it would.
/// </summary>
static class SavingFrameBench
{
    const int BlockFrames = 300;
    const int Blocks = 6;
    static readonly long FrameTicks = Stopwatch.Frequency / 60;

    /// <summary>Saves like a battle: a counter now and then, and a cascade's burst every few seconds.</summary>
    sealed class Saver : Component
    {
        static readonly string[] Counters = Enumerable.Range(0, 100).Select(i => "Counter " + i).ToArray();
        int frame;

        /// <summary>True when this frame saved something.</summary>
        public bool Saved { get; private set; }

        protected override void Update()
        {
            frame++;
            var prefs = Game.Prefs;
            Saved = frame % 30 == 0;
            if (frame % 180 == 0)
                foreach (var c in Counters) Increment(prefs, c);
            else if (Saved)
                Increment(prefs, Counters[frame % Counters.Length]);
        }

        static void Increment(IPreferenceStore prefs, string key)
        {
            prefs.SetInt(key, prefs.GetInt(key) + 1);
            prefs.Flush();
        }
    }

    public static void Run()
    {
        var folder = BenchHost.TempFolder();
        using var file = FilePreferenceStore.Open(folder);
        var disk = new Loop(file, folder);
        var memory = new Loop(new MemoryPreferenceStore(), folder);
        disk.Measure(BlockFrames, record: false);
        memory.Measure(BlockFrames, record: false);
        for (int b = 0; b < Blocks; b++)
        {
            disk.Measure(BlockFrames, record: true);
            memory.Measure(BlockFrames, record: true);
        }
        var d = Stats.Sorted(disk.All);
        var m = Stats.Sorted(memory.All);
        var dq = Stats.Sorted(disk.Quiet);
        var mq = Stats.Sorted(memory.Quiet);
        double dp99 = Stats.Percentile(d, 0.99), mp99 = Stats.Percentile(m, 0.99);
        double qp99 = Stats.Percentile(dq, 0.99), mqp99 = Stats.Percentile(mq, 0.99);
        Console.WriteLine($"saving frames at 60 fps ({d.Length} each; a counter every 30 frames, a 100-key burst every 180): " +
            $"p99 disk {dp99:F1} µs / memory {mp99:F1} µs = {dp99 / mp99:F2} (goal ≤ 1.1); max {d[^1]:F0} / {m[^1]:F0} µs");
        Console.WriteLine($"  frames that save nothing, while the disk syncs behind them: p99 {qp99:F2} / {mqp99:F2} µs = {qp99 / mqp99:F2}; " +
            $"frames that save one counter: median {Stats.Percentile(Stats.Sorted(disk.OneWrite), 0.5):F1} / {Stats.Percentile(Stats.Sorted(memory.OneWrite), 0.5):F1} µs");
        file.Dispose();
        Directory.Delete(folder, true);
    }

    static void WaitUntil(long deadline)
    {
        long left = deadline - Stopwatch.GetTimestamp();
        if (left > Stopwatch.Frequency / 500) Thread.Sleep((int)(left * 1000 / Stopwatch.Frequency) - 1);
        while (Stopwatch.GetTimestamp() < deadline) Thread.SpinWait(20);
    }

    /// <summary>One host and its frame times, split by what the frame saved.</summary>
    sealed class Loop
    {
        readonly HeadlessHost host;
        readonly Saver saver;

        public Loop(IPreferenceStore prefs, string folder)
        {
            host = BenchHost.Create(prefs, folder);
            BenchScene.Build(host.SceneRoot);
            saver = host.SceneRoot.AddChild(new Node("Saver")).AddComponent<Saver>();
        }

        public List<double> All { get; } = new();
        public List<double> Quiet { get; } = new();
        public List<double> OneWrite { get; } = new();

        public void Measure(int frames, bool record)
        {
            host.MakeCurrent();
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                long end = Stopwatch.GetTimestamp();
                WaitUntil(start + FrameTicks);
                double us = Stats.TicksToMicroseconds(end - start);
                if (!record) continue;
                All.Add(us);
                if (!saver.Saved) Quiet.Add(us);
                else if (host.Time.FrameCount % 180 != 0) OneWrite.Add(us);
            }
        }
    }
}
