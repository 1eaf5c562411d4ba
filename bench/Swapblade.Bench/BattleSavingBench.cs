/*
 * Plays the same seeded battle on a disk store and on a memory store and compares the real time of
 * their frames. Run plays one battle unrecorded, then alternates disk and memory for each round,
 * with Play building a fresh host every time and adding samples to the list it is given. Samples
 * of all rounds are pooled before sorting, so the percentiles are over frames, not battles.
 */
using System.Diagnostics;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Storage;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;

namespace Swapblade.Bench;

/// <summary>
/// Frame times of a real battle that plays itself headless, unpaced, saving its counters as it goes: with the
/// disk store and with the memory store, the same seed each time, in turns in the same run.
/// </summary>
static class BattleSavingBench
{
    const int Rounds = 3;
    const int MaxFrames = 20_000;
    const int Seed = 7;

    public static void Run()
    {
        var disk = new List<double>();
        var memory = new List<double>();
        int diskWrites = 0;
        bool autoplay = BattleOptions.Autoplay;
        BattleOptions.Autoplay = true;
        try
        {
            Play(new MemoryPreferenceStore(), null); // warm-up
            for (int r = 0; r < Rounds; r++)
            {
                var folder = BenchHost.TempFolder();
                using (var file = FilePreferenceStore.Open(folder))
                {
                    Play(file, disk);
                    diskWrites += file.Writes;
                }
                // Deleted only after the using block has disposed the store that keeps its file
                // there.
                Directory.Delete(folder, true);
                Play(new MemoryPreferenceStore(), memory);
            }
        }
        finally
        {
            // The option is static, so it is put back even if a battle throws.
            BattleOptions.Autoplay = autoplay;
        }
        var d = Stats.Sorted(disk);
        var m = Stats.Sorted(memory);
        double dp99 = Stats.Percentile(d, 0.99), mp99 = Stats.Percentile(m, 0.99);
        Console.WriteLine($"autoplayed battle ({d.Length} / {m.Length} frames, {diskWrites} disk writes): " +
            $"p99 disk {dp99:F1} µs / memory {mp99:F1} µs = {dp99 / mp99:F2} (goal ≤ 1.1); " +
            $"median {Stats.Percentile(d, 0.5):F1} / {Stats.Percentile(m, 0.5):F1} µs; max {d[^1]:F0} / {m[^1]:F0} µs");
    }

    static void Play(IPreferenceStore prefs, List<double>? into)
    {
        var host = BenchHost.Create(prefs, BenchHost.TempFolder(), new Engine.Services.SeededRandom(Seed));
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(GameScene.Name);
        host.RunFrame();
        var game = GameSystem.Instance!;
        for (int i = 0; i < MaxFrames && !game.isPause; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            // The elapsed time is worked out before Add runs, so growth of the list is not
            // measured; with a null list nothing is recorded.
            into?.Add(Stats.TicksToMicroseconds(Stopwatch.GetTimestamp() - start));
        }
    }
}
