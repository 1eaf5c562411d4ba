using Swapblade.Desktop.Hosting;
using Swapblade.Runtime.Bench;

namespace Swapblade.Desktop.Bench;

/// <summary>
/// Watches a run frame by frame: after a warm-up (so many frames, and start-up's work done) it records each
/// frame's update-and-draw time and whether it was drawn or shown again, the managed bytes allocated and the
/// garbage collections, into storage made before the run, so watching costs nothing.
/// </summary>
public sealed class FrameRecorder
{
    readonly int warmupFrames;
    readonly double measureSeconds;
    readonly double[] times = new double[1 << 20];
    readonly double[] wholeTimes = new double[1 << 20];
    readonly double[] processorTimes = new double[1 << 20];
    readonly bool[] drawn = new bool[1 << 20];
    int frame;
    bool warm;
    long drawnBefore;
    double measured;
    long bytesAtStart;
    int collectionsAtStart;

    public FrameRecorder(int warmupFrames, double measureSeconds)
    {
        this.warmupFrames = warmupFrames;
        this.measureSeconds = measureSeconds;
    }

    public int Frames { get; private set; }
    public long BytesAllocated { get; private set; }
    public int Collections { get; private set; }
    public int DrawCalls { get; private set; }
    public int Quads { get; private set; }
    public int Glyphs { get; private set; }
    public double MeasuredSeconds => measured;

    /// <summary>Whether start-up's work is done (the art streaming in during the first frames); warm-up waits for it.</summary>
    public Func<bool> Ready { get; set; } = () => true;

    /// <summary>The frames measured that were drawn anew.</summary>
    public int DrawnFrames { get; private set; }

    /// <summary>The run's frame hook: false once enough has been measured.</summary>
    public bool AfterFrame(DesktopHost host, double seconds, double wholeSeconds)
    {
        frame++;
        host.TimeProcessor = ThreadCpuClock.IsAvailable;
        bool wasDrawn = host.Redraws.Drawn != drawnBefore;
        drawnBefore = host.Redraws.Drawn;
        if (!warm)
        {
            if (frame < warmupFrames || !Ready()) return true;
            warm = true;
            bytesAtStart = GC.GetTotalAllocatedBytes(true);
            collectionsAtStart = TotalCollections();
            return true;
        }
        if (Frames < times.Length)
        {
            times[Frames] = seconds;
            wholeTimes[Frames] = wholeSeconds;
            processorTimes[Frames] = host.ProcessorSeconds;
            drawn[Frames] = wasDrawn;
        }
        if (wasDrawn) DrawnFrames++;
        Frames++;
        measured += wholeSeconds;
        DrawCalls = host.Stats.DrawCalls;
        Quads = host.Stats.Quads;
        Glyphs = host.Stats.Glyphs;
        if (measured < measureSeconds) return true;
        BytesAllocated = GC.GetTotalAllocatedBytes(true) - bytesAtStart;
        Collections = TotalCollections() - collectionsAtStart;
        return false;
    }

    static int TotalCollections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

    /// <summary>
    /// The game's own frame time (update and draw) at a share of the sorted frames (0.5 the median, 0.99 the 99th
    /// percentile); of the frames drawn anew only when <paramref name="drawnOnly"/>.
    /// </summary>
    public double Percentile(double share, bool drawnOnly = false) => Percentile(times, share, drawnOnly);

    /// <summary>The same in this thread's processor time, which leaves out the time other programs held the core.</summary>
    public double ProcessorPercentile(double share) => Percentile(processorTimes, share, drawnOnly: false);

    /// <summary>The same for whole frames, the graphics work and presenting included.</summary>
    public double WholePercentile(double share) => Percentile(wholeTimes, share, drawnOnly: false);

    double Percentile(double[] from, double share, bool drawnOnly)
    {
        int n = Math.Min(Frames, from.Length);
        var sorted = new List<double>(n);
        for (int i = 0; i < n; i++)
            if (!drawnOnly || drawn[i]) sorted.Add(from[i]);
        if (sorted.Count == 0) return 0;
        sorted.Sort();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}
