namespace Swapblade.Ads;

/// <summary>The network names the control record uses to pick a network for a format.</summary>
public static class AdsConfig
{
    public const string Admob = "admob";
    public const string Facebook = "facebook";
    public const string Orbis = "orbis";

    public static bool IsNetwork(string? name) => name is Admob or Facebook or Orbis;
}
