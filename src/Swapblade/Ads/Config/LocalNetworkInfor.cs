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
}
