using Swapblade.Ads.Config;
using Swapblade.Ads.Overlays;
using Swapblade.Engine.Core;
using Swapblade.Screens.Widgets;

namespace Swapblade.Ads.Networks;

/// <summary>
/// A local stand-in for an ad network's client, living on its adapter's node. It hands out ad objects that
/// load after the configured time of real (unscaled) host time, so headless runs are exact; failures come
/// from the configuration and the game's one random source. Shown ads open our own house ads as overlays
/// under the kept root. Banners are laid out in the network's layout units, half a canvas unit each.
/// </summary>
public sealed class LocalAdNetwork : Component
{
    public const float CanvasUnitsPerLayoutUnit = 2f;
    public const float ScreenWidth = Canvas.Width / CanvasUnitsPerLayoutUnit;
    public const float ScreenHeight = Canvas.Height / CanvasUnitsPerLayoutUnit;

    /// <summary>Placements every initialised placement-based network holds: a rewarded and a skippable video.</summary>
    public static readonly IReadOnlyList<string> Placements = new[] { "rewardedVideo", "video" };

    readonly List<LocalAd> loading = new();
    readonly Dictionary<string, LocalAd> placements = new(StringComparer.Ordinal);
    LocalAd? sharedRewardedVideo;

    public LocalAdNetwork(string name, LocalNetworkInfor settings)
    {
        NetworkName = name;
        Settings = settings;
    }

    public string NetworkName { get; }
    public LocalNetworkInfor Settings { get; }

    /// <summary>Requests sent to the network so far.</summary>
    public int Requests { get; private set; }

    /// <summary>Interstitials and videos opened so far.</summary>
    public int Shows { get; private set; }

    public bool IsInitialized { get; private set; }
    public bool IsTestMode { get; private set; }
    public string? GameId { get; private set; }

    public LocalAd CreateInterstitial(string? unitId) => new(this, AdFormat.Interstitial, unitId);

    public LocalAd CreateRewardedVideo(string? unitId) => new(this, AdFormat.RewardedVideo, unitId);

    /// <summary>The one rewarded-video object of the network, reused for every request.</summary>
    public LocalAd SharedRewardedVideo => sharedRewardedVideo ??= CreateRewardedVideo(null);

    /// <summary>A banner of a size in layout units; one made to sit at the bottom places itself once loaded.</summary>
    public LocalAd CreateBanner(string? unitId, float width, float height, bool atBottom) =>
        new(this, AdFormat.Banner, unitId) { BannerWidth = width, BannerHeight = height, PlaceAtBottomWhenLoaded = atBottom };

    // ---- placement-based client: initialise once, then ask for placements by name ----

    /// <summary>Starts the client with a game id; every placement starts loading.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        GameId = gameId;
        IsTestMode = testMode;
        foreach (var name in Placements)
        {
            var ad = CreateRewardedVideo(name);
            placements[name] = ad;
            ad.LoadAd();
        }
    }

    public bool IsReady(string placement) =>
        IsInitialized && placements.TryGetValue(placement, out var ad) && ad.IsLoaded;

    /// <summary>Shows a placement; the result arrives when it ends (failed at once when it is not ready). The placement reloads after use.</summary>
    public void Show(string placement, Action<ShowResult>? onResult = null)
    {
        if (!IsReady(placement))
        {
            onResult?.Invoke(ShowResult.Failed);
            return;
        }
        var ad = placements[placement];
        ad.OnShowResult = result =>
        {
            ad.LoadAd();
            onResult?.Invoke(result);
        };
        ad.Show();
    }

    // ---- loading ----

    internal void BeginLoad(LocalAd ad)
    {
        Requests++;
        ad.LoadRemaining = MathF.Max(0f, Settings.loadSeconds);
        ad.LoadFrame = Game.Time.FrameCount;
        if (!loading.Contains(ad)) loading.Add(ad);
    }

    protected override void Update()
    {
        if (loading.Count == 0) return;
        long frame = Game.Time.FrameCount;
        float step = Game.Time.UnscaledDeltaTime;
        for (int i = 0; i < loading.Count; i++)
            if (loading[i].LoadFrame != frame) loading[i].LoadRemaining -= step;
        // A load always ends on a later frame than it began, so a handler that asks again cannot loop.
        for (int i = 0; i < loading.Count;)
        {
            var ad = loading[i];
            if (ad.LoadRemaining > 0 || ad.LoadFrame == frame) { i++; continue; }
            loading.RemoveAt(i);
            ad.FinishLoad(LoadFailure(ad));
        }
    }

    /// <summary>Why a load fails, or null when it fills.</summary>
    string? LoadFailure(LocalAd ad)
    {
        if (string.IsNullOrEmpty(ad.UnitId)) return "No ad id";
        if (!Game.Network.IsReachable) return "No connection";
        if (Settings.failLoads || Settings.failChance >= 100) return "No fill";
        if (Settings.failChance > 0 && Game.Random.Range(0, 100) < Settings.failChance) return "No fill";
        return null;
    }

    // ---- on screen ----

    internal void OpenOverlay(LocalAd ad)
    {
        Shows++;
        if (ad.Format == AdFormat.Interstitial) InterstitialOverlay.Open(Game.KeptRoot, ad);
        else RewardedVideoOverlay.Open(Game.KeptRoot, ad);
    }

    internal void PlaceBanner(LocalAd ad)
    {
        ad.BannerView ??= BannerStrip.Open(Game.KeptRoot, ad);
        BannerStrip.Place(ad.BannerView, ad);
    }

    internal void Forget(LocalAd ad)
    {
        loading.Remove(ad);
        ad.BannerView?.Destroy();
        ad.BannerView = null;
    }

    protected override void OnDestroy()
    {
        foreach (var ad in placements.Values) ad.Destroy();
        sharedRewardedVideo?.Destroy();
        loading.Clear();
    }
}
