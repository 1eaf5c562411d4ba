using Swapblade.Ads.Adapters;
using Swapblade.Ads.Config;
using Swapblade.Ads.Debug;
using Swapblade.Ads.Networks;
using Swapblade.Ads.Overlays;
using Swapblade.Engine.Core;
using Swapblade.Launch;
using Swapblade.Screens.Widgets;

namespace Swapblade.Ads;

/// <summary>
/// The one entry point for ads. It owns an adapter per network, picks the network for each format from the
/// configuration, falls back between the first two for interstitials and banners, throttles interstitials
/// with a rising chance and honours the stored no-ads switch. Lives for the whole run.
/// </summary>
public sealed class AdsHelper : Component
{
    /// <summary>1 while the player wants no interstitials and no banners; rewarded videos stay available.</summary>
    public const string NoAdsKey = "NO_ADS";

    /// <summary>The live instance, or null before one has started in the running host.</summary>
    public static AdsHelper? Ins => GameHost.Current?.Singletons.Find<AdsHelper>() is { IsDestroyed: false } ads ? ads : null;

    public bool IsShowBanner = true;
    public bool IsShowInter = true;
    public AppInfor? apiInfor;
    public string apiString = "";
    AdmobMngr? _admobMngr;
    FbMngr? _fbMngr;
    OrbisAdsMngr? _orbisMngr;
    int _rate = -1;

    public AdmobMngr? Admob => _admobMngr;
    public FbMngr? Facebook => _fbMngr;
    public OrbisAdsMngr? OrbisAds => _orbisMngr;

    /// <summary>The current interstitial chance in percent; -1 until the first request.</summary>
    public int Rate => _rate;

    Control Control => Config.ads.control;
    AppInfor Config => apiInfor ??= AppInfor.Load(Game.Assets);

    bool NoAds => Game.Prefs.GetInt(NoAdsKey, 0) == 1;

    protected override void Awake()
    {
        if (!Game.Prefs.HasKey(NoAdsKey))
        {
            Game.Prefs.SetInt(NoAdsKey, 0);
            Game.Prefs.Flush();
        }
        Game.Singletons.Set(this);
        apiInfor = Config.WithDefaults();
        if (Node.Parent != Game.KeptRoot) Game.Scenes.Keep(Node);
        if (LaunchFlags.Debug.IsIn(LaunchOptions.Current)) AdsDebugKeys.Install(Game);
    }

    protected override void Start()
    {
        if (!Game.Network.IsReachable) return;
        ReportDoubtfulSelectors();
        LoadOrbisAds();
        LoadAdmod();
        LoadFacebook();
    }

    /// <summary>Says in the log why a format will never show, so a typo in the configuration is easy to find.</summary>
    void ReportDoubtfulSelectors()
    {
        ReportUnknown("interstitial", Control.interstitial);
        ReportUnknown("banner", Control.banner);
        ReportUnknown("video", Control.video);
        if (Control.video == AdsConfig.Facebook)
            Log.Write("Ads: the facebook network has no video placement, so rewarded videos will not load");
    }

    static void ReportUnknown(string format, string? network)
    {
        if (!string.IsNullOrEmpty(network) && !AdsConfig.IsNetwork(network))
            Log.Write($"Ads: unknown network '{network}' for {format}; none will be shown");
    }

    /// <summary>The mediation updates before the screens of every later scene, so an open ad takes the keys first.</summary>
    protected override void Update() => AdOverlay.HoldKeys(Game);

    protected override void OnDestroy()
    {
        Host?.Singletons.Remove(this);
    }

    // ---- start-up ----

    public void LoadOrbisAds()
    {
        if (_orbisMngr != null) return;
        _orbisMngr = CreateAdapter<OrbisAdsMngr>(AdsConfig.Orbis, Config.networks.orbis);
        _orbisMngr.Init(Config.ads.orbis.video_id, isTest: true);
    }

    public void LoadAdmod()
    {
        var admob = Config.ads.admob;
        _admobMngr = CreateAdapter<AdmobMngr>(AdsConfig.Admob, Config.networks.admob);
        _admobMngr.Init(admob.banner, admob.interstitial, admob.video);
    }

    public void LoadFacebook()
    {
        var facebook = Config.ads.facebook;
        _fbMngr = CreateAdapter<FbMngr>(AdsConfig.Facebook, Config.networks.facebook);
        _fbMngr.Init(facebook.interstitial_id, facebook.banner_id, null);
    }

    /// <summary>A child node named after the network, carrying the network's client and its adapter.</summary>
    T CreateAdapter<T>(string network, LocalNetworkInfor settings) where T : AdNetworkAdapter, new()
    {
        var node = Ui.Node(Node, network);
        node.AddComponent(new LocalAdNetwork(network, settings));
        return node.AddComponent<T>();
    }

    // ---- requests ----

    /// <summary>The throttle: yes with the current chance, which then returns to the base; each no raises it by 10 points.</summary>
    public bool IsShowWithRate()
    {
        int baseRate = Control.rate;
        if (_rate < 0) _rate = baseRate;
        int x = Game.Random.Range(0, 100);
        if (x < _rate)
        {
            _rate = baseRate;
            return true;
        }
        _rate += 10;
        return false;
    }

    public void ShowInterstitial()
    {
        if (!IsShowInter) return;
        if (NoAds) return;
        if (!IsShowWithRate()) return;
        switch (Control.interstitial)
        {
            case AdsConfig.Admob:
                if (_admobMngr?.ShowInterstitial() != true) _fbMngr?.ShowInter();
                break;
            case AdsConfig.Facebook:
                if (_fbMngr?.ShowInter() != true) _admobMngr?.ShowInterstitial();
                break;
        }
    }

    public void ShowBanner()
    {
        if (!IsShowBanner || NoAds) return;
        switch (Control.banner)
        {
            case AdsConfig.Admob:
                _admobMngr?.RequestBanner(ShowFbBanner);
                break;
            case AdsConfig.Facebook:
                _fbMngr?.RequestBanner(ShowAdmobBanner);
                break;
        }
    }

    public void ShowFbBanner() => _fbMngr?.RequestBanner(null);

    public void ShowAdmobBanner() => _admobMngr?.RequestBanner(null);

    /// <summary>Removes the banner of both networks; an error in one is logged and does not stop the other.</summary>
    public void HideBanner()
    {
        LogErrors(() => _admobMngr?.HideBanner());
        LogErrors(() => _fbMngr?.HideBanner());
    }

    static void LogErrors(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    /// <summary>A rewarded video from the network chosen for videos; <paramref name="reward"/> runs only when that network says it was earned.</summary>
    public void ShowVideo(Action? reward = null)
    {
        switch (Control.video)
        {
            case AdsConfig.Admob:
                _admobMngr?.ShowVideo(reward);
                break;
            case AdsConfig.Facebook:
                _fbMngr?.ShowVideo(reward);
                break;
            case AdsConfig.Orbis:
                _orbisMngr?.ShowRewardedAd(reward, null, null);
                break;
        }
    }

    /// <summary>
    /// A rewarded video as <see cref="ShowVideo"/> asks for one, telling why when none could be shown, so a button
    /// can say so instead of doing nothing.
    /// </summary>
    public VideoRefusal TryShowVideo(Action? reward)
    {
        if (!AdsConfig.IsNetwork(Control.video)) return VideoRefusal.AdsOff;
        if (!Game.Network.IsReachable) return VideoRefusal.Offline;
        bool? shown = Control.video switch
        {
            AdsConfig.Admob => _admobMngr?.ShowVideo(reward),
            AdsConfig.Facebook => _fbMngr?.ShowVideo(reward),
            _ => _orbisMngr?.ShowRewardedAd(reward, null, null),
        };
        // Without a connection at start no network was set up.
        return shown switch { null => VideoRefusal.Offline, true => VideoRefusal.None, false => VideoRefusal.NotReady };
    }

    /// <summary>Whether a rewarded video could be asked for at all: a network is set for videos and the connection is there.</summary>
    public bool VideosOffered => AdsConfig.IsNetwork(Control.video) && Game.Network.IsReachable && (_admobMngr != null || _fbMngr != null || _orbisMngr != null);

    public bool IsVideoReady() => _orbisMngr != null && _orbisMngr.IsRewardedAdReady();
}
