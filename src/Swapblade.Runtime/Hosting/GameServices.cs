using Swapblade.Battle;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Replays;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Launch;
using Swapblade.Runtime.Art;

namespace Swapblade.Runtime.Hosting;

/// <summary>Builds the services both hosts run on, from the launch options.</summary>
public static class GameServices
{
    /// <summary>The save. The one place that chooses its kind.</summary>
    public static IPreferenceStore OpenStore(string dataDirectory, IClock clock, LogSink log) => FilePreferenceStore.Open(dataDirectory, clock, log);

    /// <summary>Writes what is pending and lets the store's background work finish.</summary>
    public static void CloseStore(IPreferenceStore store)
    {
        store.Flush();
        (store as IDisposable)?.Dispose();
    }

    /// <summary>Every sprite the game can show: the painted ones, then the PNG files that replace or add to them.</summary>
    public static SpriteLibrary SpriteNames(ArtBook art, AssetStore assets)
    {
        var sprites = new SpriteLibrary();
        art.RegisterNames(sprites);
        sprites.ScanTextures(assets.Root);
        return sprites;
    }

    public static HostServices Create(LaunchOptions options, string dataDirectory, SpriteLibrary sprites, IAudio audio, AssetStore assets, ReplayPlayer? replay = null)
    {
        // A recorded run keeps its own time, moving with its frames, so that its replay sees the same dates.
        IClock clock = replay?.StartingClock() ?? (LaunchFlags.Record.IsIn(options) ? new ManualClock(DateTime.Now) : new SystemClock());
        var log = Log.ProgramSink ?? new LogSink();
        var services = new HostServices
        {
            Prefs = replay?.StartingProfile() ?? OpenStore(dataDirectory, clock, log),
            Clock = clock,
            Random = replay?.StartingRandom() ?? new SeededRandom(options.Seed ?? (int)clock.Now.Ticks),
            Assets = assets,
            Sprites = sprites,
            Audio = audio,
            Log = log,
            DataDirectory = dataDirectory,
            SystemLanguage = SystemLanguage.Find(),
        };
        services.Network.IsReachable = !options.Offline;
        return services;
    }
}
