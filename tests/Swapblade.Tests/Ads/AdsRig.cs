using Swapblade.Ads;
using Swapblade.Ads.Config;
using Swapblade.Ads.Overlays;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.UI;
using Swapblade.Tests.Support;

namespace Swapblade.Tests.Ads;

/// <summary>A headless host with the ad mediation on a small configuration: one-second loads, a three-second close count, a four-second video.</summary>
public sealed class AdsRig
{
    public const float LoadSeconds = 1f;
    public const float VideoSeconds = 4f;

    public AdsRig(AppInfor? config = null, bool online = true, params int[] draws)
    {
        Random = new ScriptedRandom(7, draws);
        Host = TestHost.Create(random: Random);
        Host.Network.IsReachable = online;
        Config = config ?? MakeConfig();
        Helper = new AdsHelper { apiInfor = Config };
    }

    public HeadlessHost Host { get; }
    public ScriptedRandom Random { get; }
    public AppInfor Config { get; }
    public AdsHelper Helper { get; }

    public static AppInfor MakeConfig(string interstitial = "admob", string video = "admob", string banner = "admob", int rate = 100)
    {
        var config = new AppInfor();
        config.ads.admob = new AdmobInfor { banner = "a-banner", interstitial = "a-inter", video = "a-video" };
        config.ads.facebook = new FacebookAdsInfor { interstitial_id = "f-inter", banner_id = "f-banner" };
        config.ads.orbis = new OrbisAdsInfor { video_id = "o-game" };
        config.ads.control = new Control { interstitial = interstitial, video = video, banner = banner, rate = rate };
        foreach (var n in new[] { config.networks.admob, config.networks.facebook, config.networks.orbis })
        {
            n.loadSeconds = LoadSeconds;
            n.closeAfterSeconds = 3f;
            n.videoSeconds = VideoSeconds;
        }
        return config;
    }

    /// <summary>Creates the mediation in the scene and runs its start-up frame.</summary>
    public AdsRig Start()
    {
        var node = new Node("AdsHelper");
        Host.SceneRoot.AddChild(node);
        node.AddComponent(Helper);
        Host.RunFrame();
        return this;
    }

    /// <summary>An adapter on its own node with its network client, outside the mediation.</summary>
    public T Adapter<T>(LocalNetworkInfor? settings = null) where T : Swapblade.Ads.Adapters.AdNetworkAdapter, new()
    {
        var node = new Node(typeof(T).Name);
        Host.SceneRoot.AddChild(node);
        node.AddComponent(new Swapblade.Ads.Networks.LocalAdNetwork(node.Name, settings ?? Config.networks.admob));
        return node.AddComponent<T>();
    }

    /// <summary>Runs past every pending load.</summary>
    public void WaitForLoads() => Host.RunSeconds(LoadSeconds + 0.1);

    public Node? Overlay(string name) => Host.KeptRoot.FindChild(name);

    public InterstitialOverlay? Interstitial => Overlay("InterstitialAd")?.GetComponent<InterstitialOverlay>();
    public RewardedVideoOverlay? Video => Overlay("RewardedVideoAd")?.GetComponent<RewardedVideoOverlay>();

    /// <summary>Presses the overlay's button of that name as the player would.</summary>
    public void Press(string overlay, string button) => Host.Tap(Overlay(overlay)!.Find(button)!);

    public void SkipVideo() => Press("RewardedVideoAd", "Skip");

    public void WatchVideoToTheEnd()
    {
        Host.RunSeconds(VideoSeconds + 0.1);
        Press("RewardedVideoAd", "Skip");
    }

    /// <summary>The text of a label in an overlay, by its name or by "Name/Child" from a node found by name.</summary>
    public string LabelText(string overlay, string path)
    {
        var parts = path.Split('/');
        var node = Overlay(overlay)!.Find(parts[0])!;
        foreach (var part in parts.Skip(1)) node = node.FindChild(part)!;
        return node.GetComponent<Label>()!.Text;
    }
}
