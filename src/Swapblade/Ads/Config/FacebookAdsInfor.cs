namespace Swapblade.Ads.Config;

/// <summary>Placement ids of the second network; it carries no video placement.</summary>
public sealed class FacebookAdsInfor
{
    public string interstitial_id = "";
    public string banner_id = "";
}
