using System.Diagnostics;
using Swapblade.Engine.Storage;

namespace Swapblade.Bench;

/// <summary>
/// The cost on the calling thread of a cascade's burst: 100 setter calls, each followed by a flush, as the
/// game writes its counters. The disk store is measured against the memory store.
/// </summary>
static class PreferenceBurstBench
{
    const int Keys = 100;
    const int Bursts = 300;

    public static void Run()
    {
        var folder = BenchHost.TempFolder();
        using var file = FilePreferenceStore.Open(folder);
        var memory = new MemoryPreferenceStore();
        var keys = Enumerable.Range(0, Keys).Select(i => "Counter " + i).ToArray();
        Seed(file, keys);
        Seed(memory, keys);

        // Let the runtime finish compiling the hot paths before measuring.
        for (int i = 0; i < 20; i++)
        {
            Burst(file, keys, 0);
            Burst(memory, keys, 0);
        }
        Thread.Sleep(500);
        Burst(file, keys, 0);
        file.WaitForSync();
        var fileTimes = new double[Bursts];
        var memoryTimes = new double[Bursts];
        for (int b = 1; b <= Bursts; b++)
        {
            fileTimes[b - 1] = Burst(file, keys, b);
            memoryTimes[b - 1] = Burst(memory, keys, b);
        }
        file.WaitForSync();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Burst(file, keys, Bursts + 1);
        long burstBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        file.WaitForSync();
        var f = Stats.Sorted(fileTimes);
        var m = Stats.Sorted(memoryTimes);
        Console.WriteLine($"store burst (100 set+flush, {new FileInfo(Path.Combine(folder, FilePreferenceStore.FileName)).Length} byte file): " +
            $"disk median {Stats.Percentile(f, 0.5):F0} µs, p99 {Stats.Percentile(f, 0.99):F0} µs; " +
            $"memory median {Stats.Percentile(m, 0.5):F0} µs; per flush {Stats.Percentile(f, 0.5) / Keys:F1} µs; {burstBytes} managed bytes per burst");
        Directory.Delete(folder, true);
    }

    // The store also holds the profile: a realistic file has a few hundred keys.
    static void Seed(IPreferenceStore store, string[] keys)
    {
        for (int i = 0; i < 200; i++) store.SetString("PROFILE_KEY_" + i, "value " + i);
        foreach (var k in keys) store.SetInt(k, 0);
        store.Flush();
    }

    static double Burst(IPreferenceStore store, string[] keys, int round)
    {
        long start = Stopwatch.GetTimestamp();
        foreach (var k in keys)
        {
            store.SetInt(k, store.GetInt(k) + 1 + round);
            store.Flush();
        }
        return Stats.TicksToMicroseconds(Stopwatch.GetTimestamp() - start);
    }
}
