namespace Swapblade.Ads.Config;

/// <summary>The game id the third network is initialised with.</summary>
public sealed class OrbisAdsInfor
{
    public string video_id = "";
}
