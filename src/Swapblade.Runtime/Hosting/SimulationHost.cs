using Swapblade.Ads.Analytics;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// A headless host for the balancing tools: its own profile and analytics in memory, a clock the run moves, a
/// seeded random source and a data folder of its own. The art's names and the content files are only read, so
/// hosts that run side by side share them.
/// </summary>
public static class SimulationHost
{
    public static HeadlessHost Create(int seed, AssetStore assets, SpriteLibrary sprites, string dataDirectory, IPreferenceStore profile, bool online = true)
    {
        Directory.CreateDirectory(dataDirectory);
        var services = new HostServices
        {
            Prefs = profile,
            Clock = new ManualClock(),
            Random = new SeededRandom(seed),
            Assets = assets,
            Sprites = sprites,
            DataDirectory = dataDirectory,
            // Nobody reads a simulated player's sounds or log lines: it keeps none of them in memory.
            Audio = new SilentAudio(keep: 0),
            Log = new LogSink(keep: 0),
        };
        services.Network.IsReachable = online;
        var host = new HeadlessHost(services);
        // A simulated player takes nothing from the command line, and keeps its analytics in memory.
        LaunchOptions.UseOn(host, new LaunchOptions());
        host.Singletons.Set<IAnalyticsClient>(LocalAnalyticsClient.InMemory(host.Clock, host.Time));
        return host;
    }
}
