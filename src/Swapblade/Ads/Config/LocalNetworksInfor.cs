namespace Swapblade.Ads.Config;

/// <summary>The behaviour of each of the three local ad networks.</summary>
public sealed class LocalNetworksInfor
{
    public LocalNetworkInfor admob = new();
    public LocalNetworkInfor facebook = new();
    public LocalNetworkInfor orbis = new();
}
