using Swapblade.Desktop.Hosting;

namespace Swapblade.Desktop.Bench;

/// <summary>
/// Watches a run frame by frame: after a warm-up it records each frame's update-and-draw time, the managed
/// bytes allocated and the garbage collections, into storage made before the run, so watching costs nothing.
/// </summary>
public sealed class FrameRecorder
{
    readonly int warmupFrames;
    readonly double measureSeconds;
    readonly double[] times = new double[1 << 20];
    readonly double[] wholeTimes = new double[1 << 20];
    readonly double[] processorTimes = new double[1 << 20];
    int frame;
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

    /// <summary>The run's frame hook: false once enough has been measured.</summary>
    public bool AfterFrame(DesktopHost host, double seconds, double wholeSeconds)
    {
        frame++;
        host.TimeProcessor = ThreadCpuClock.IsAvailable;
        if (frame == warmupFrames)
        {
            bytesAtStart = GC.GetTotalAllocatedBytes(true);
            collectionsAtStart = TotalCollections();
            return true;
        }
        if (frame < warmupFrames) return true;
        if (Frames < times.Length)
        {
            times[Frames] = seconds;
            wholeTimes[Frames] = wholeSeconds;
            processorTimes[Frames] = host.ProcessorSeconds;
        }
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

    /// <summary>The game's own frame time (update and draw) at a share of the sorted frames (0.5 the median, 0.99 the 99th percentile).</summary>
    public double Percentile(double share) => Percentile(times, share);

    /// <summary>The same in this thread's processor time, which leaves out the time other programs held the core.</summary>
    public double ProcessorPercentile(double share) => Percentile(processorTimes, share);

    /// <summary>The same for whole frames, the graphics work and presenting included.</summary>
    public double WholePercentile(double share) => Percentile(wholeTimes, share);

    double Percentile(double[] from, double share)
    {
        int n = Math.Min(Frames, from.Length);
        if (n == 0) return 0;
        var sorted = from.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(share * n) - 1, 0, n - 1)];
    }
}
