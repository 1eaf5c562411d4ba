/*
 * Builds headless hosts on a manual clock, with seed 1 unless the caller brings a random source,
 * so runs repeat. Each temporary folder is newly created under a unique name, and deleting it is
 * left to the caller.
 */
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;

namespace Swapblade.Bench;

/// <summary>Headless hosts and data folders for the benchmarks.</summary>
static class BenchHost
{
    public static HeadlessHost Create(IPreferenceStore prefs, string dataDirectory, IRandomSource? random = null) => new(new HostServices
    {
        Prefs = prefs,
        Clock = new ManualClock(),
        Random = random ?? new SeededRandom(1),
        Assets = new AssetStore(AssetStore.FindDefaultRoot()),
        DataDirectory = dataDirectory,
    });

    public static string TempFolder() => Directory.CreateTempSubdirectory("swapblade-bench-").FullName;
}
