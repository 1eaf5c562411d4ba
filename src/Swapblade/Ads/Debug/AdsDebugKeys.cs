using Swapblade.Engine.Core;

namespace Swapblade.Ads.Debug;

/// <summary>Puts the ad debug keys in place for the whole run, so every format can be tried from any scene.</summary>
public static class AdsDebugKeys
{
    public const string NodeName = "AdsDebug";

    public static void Install(GameHost host)
    {
        if (host.KeptRoot.FindChild(NodeName) != null) return;
        var node = new Node(NodeName);
        host.KeptRoot.AddChild(node);
        node.AddComponent<Test>();
        node.AddComponent<AdManager>();
        Log.Write("Ads debug keys: F6 banner, F7 interstitial, F8 rewarded video, F9 hide banner, E skippable video");
    }
}
