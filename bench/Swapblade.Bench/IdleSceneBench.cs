using Swapblade.Engine.Storage;

namespace Swapblade.Bench;

/// <summary>Managed bytes and collections per frame of a screen that waits for input while a tween runs.</summary>
static class IdleSceneBench
{
    const int WarmFrames = 600;
    public const int Frames = 3600;

    public static void Run()
    {
        var host = BenchHost.Create(new MemoryPreferenceStore(), BenchHost.TempFolder());
        BenchScene.Build(host.SceneRoot);
        var (allocated, collected) = Measure(host);
        Console.WriteLine($"idle scene ({Frames} frames, one minute at 60 fps): {allocated / (double)Frames:F1} bytes per frame, " +
            $"{allocated} bytes in all, {collected} collections (goal 0 bytes)");
    }

    /// <summary>Managed bytes and collections over a minute of frames of a host's running scene, once warmed up.</summary>
    public static (long Bytes, int Collections) Measure(Swapblade.Engine.Core.HeadlessHost host)
    {
        host.RunFrames(WarmFrames);
        long bytes = GC.GetTotalAllocatedBytes(true);
        int collections = GC.CollectionCount(0);
        host.RunFrames(Frames);
        return (GC.GetTotalAllocatedBytes(true) - bytes, GC.CollectionCount(0) - collections);
    }
}
