namespace Swapblade.Ads.Config;

/// <summary>Ad unit ids of the first network.</summary>
public sealed class AdmobInfor
{
    public string banner = "";
    public string interstitial = "";
    public string video = "";
}
