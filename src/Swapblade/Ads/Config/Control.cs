namespace Swapblade.Ads.Config;

/// <summary>Which network serves each format (an <see cref="AdsConfig"/> name), and the base interstitial chance in percent.</summary>
public sealed class Control
{
    public string interstitial = "";
    public string video = "";
    public string banner = "";
    public int rate;
}
