namespace Swapblade.Ads.Networks;

/// <summary>The three kinds of ad a local network serves.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    RewardedVideo,
}
