namespace Swapblade.Ads.Config;

/// <summary>The application's identity as the ad networks know it.</summary>
public sealed class GameInfor
{
    public string name = "";
    public string package = "";
}
