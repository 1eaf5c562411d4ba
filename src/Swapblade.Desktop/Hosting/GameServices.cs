/*
 * Assembles the HostServices a game host runs on: the caller supplies the art book and audio,
 * while the clock, assets, sprite names, store and log are made here.
 */
using Swapblade.Desktop.Art;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;

namespace Swapblade.Desktop.Hosting;

/// <summary>Builds the services both hosts run on, from the launch options.</summary>
public static class GameServices
{
    /// <summary>The save. The one place that chooses its kind.</summary>
    public static IPreferenceStore OpenStore(string dataDirectory) => new MemoryPreferenceStore();

    public static HostServices Create(LaunchOptions options, string dataDirectory, ArtBook art, IAudio audio)
    {
        var clock = new SystemClock();
        var assets = new AssetStore(AssetStore.FindDefaultRoot());
        var sprites = new SpriteLibrary();
        art.RegisterNames(sprites);
        sprites.ScanTextures(assets.Root);
        // A given seed, 0 included, is used as it is; only a missing one falls back to the clock's
        // ticks cast to int, so unseeded runs differ.
        var services = new HostServices
        {
            Prefs = OpenStore(dataDirectory),
            Clock = clock,
            Random = new SeededRandom(options.Seed ?? (int)clock.Now.Ticks),
            Assets = assets,
            Sprites = sprites,
            Audio = audio,
            Log = new LogSink(Console.Out),
            DataDirectory = dataDirectory,
        };
        // Set after construction because HostServices brings its own Network object.
        services.Network.IsReachable = !options.Offline;
        return services;
    }
}
