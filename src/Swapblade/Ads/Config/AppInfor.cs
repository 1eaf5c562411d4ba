using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;

namespace Swapblade.Ads.Config;

/// <summary>The ad configuration of the game, read from Config/ads.json.</summary>
public sealed class AppInfor
{
    public const string AssetPath = "Config/ads";

    public GameInfor info = new();
    public AdsInfor ads = new();

    /// <summary>How the desktop's local ad networks behave (load time, failures, overlay timings).</summary>
    public LocalNetworksInfor networks = new();

    /// <summary>
    /// Reads the configuration; a missing or unreadable file gives an empty one (no network selected, so no
    /// ad is ever shown) with one log line, and records left out of the file keep their defaults.
    /// </summary>
    public static AppInfor Load(AssetStore assets)
    {
        var text = assets.LoadText(AssetPath);
        if (!JsonRecords.TryRead(text, out AppInfor? read, out var problem))
            Log.Write($"Ads: no configuration at {AssetPath}; ads are off ({(text == null ? "no such file" : problem ?? "the file is empty")})");
        return (read ?? new AppInfor()).WithDefaults();
    }

    /// <summary>Puts defaults in place of records the file set to null.</summary>
    public AppInfor WithDefaults()
    {
        info ??= new GameInfor();
        ads ??= new AdsInfor();
        ads.admob ??= new AdmobInfor();
        ads.orbis ??= new OrbisAdsInfor();
        ads.facebook ??= new FacebookAdsInfor();
        ads.control ??= new Control();
        networks ??= new LocalNetworksInfor();
        networks.admob ??= new LocalNetworkInfor();
        networks.facebook ??= new LocalNetworkInfor();
        networks.orbis ??= new LocalNetworkInfor();
        networks.admob.KeepUsable(AssetPath);
        networks.facebook.KeepUsable(AssetPath);
        networks.orbis.KeepUsable(AssetPath);
        return this;
    }
}
