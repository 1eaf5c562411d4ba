namespace Swapblade.Ads.Config;

/// <summary>The ids of every network and the control record that picks a network per format.</summary>
public sealed class AdsInfor
{
    public AdmobInfor admob = new();
    public OrbisAdsInfor orbis = new();
    public FacebookAdsInfor facebook = new();
    public Control control = new();
}
