using Swapblade.Engine.Core;

namespace Swapblade.Ads.Config;

/// <summary>How one local ad network behaves. Times are real seconds, unaffected by the game's time scale.</summary>
public sealed class LocalNetworkInfor
{
    /// <summary>Seconds from a request to its loaded or failed event.</summary>
    public float loadSeconds = 1.5f;

    /// <summary>Percent of loads that fail (0 never, 100 always).</summary>
    public int failChance;

    /// <summary>Every load fails; for trying the fallbacks.</summary>
    public bool failLoads;

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float closeAfterSeconds = 3f;

    /// <summary>Length of a rewarded video.</summary>
    public float videoSeconds = 10f;

    /// <summary>Longest wait the configuration may set, so that no overlay holds the player for long.</summary>
    public const float MaxSeconds = 60f;

    /// <summary>Brings times that are not numbers, negative or very long, and chances outside 0..100, into range.</summary>
    public void KeepUsable(string asset)
    {
        loadSeconds = Seconds(asset, nameof(loadSeconds), loadSeconds, 1.5f);
        closeAfterSeconds = Seconds(asset, nameof(closeAfterSeconds), closeAfterSeconds, 3f);
        videoSeconds = Seconds(asset, nameof(videoSeconds), videoSeconds, 10f);
        if (failChance is < 0 or > 100)
        {
            Report(asset, nameof(failChance), failChance);
            failChance = Math.Clamp(failChance, 0, 100);
        }
    }

    static float Seconds(string asset, string field, float value, float defaultValue)
    {
        if (value is >= 0 and <= MaxSeconds) return value;
        float usable = float.IsNaN(value) ? defaultValue : Math.Clamp(value, 0, MaxSeconds);
        Report(asset, field, value);
        return usable;
    }

    static void Report(string asset, string field, float value) =>
        LogOnce.Warn("range " + asset, $"Content \"{asset}\" holds ad timings that cannot be used ({field} {value}); the nearest usable ones stand in");
}
