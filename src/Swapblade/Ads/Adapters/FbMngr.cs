/*
 * Preloads one interstitial and one rewarded video at a time and fills in the banner steps of
 * BannerAdapter. Init stores the ids and starts the first loads; the load events then set the
 * flags that ShowInter and ShowVideo test. A show call with nothing loaded starts a load and
 * returns false, so the caller can turn to another network. A closed interstitial requests its
 * successor, while a closed video is only discarded.
 */
using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;

namespace Swapblade.Ads.Adapters;

/// <summary>The second network: banner, interstitial and rewarded video; its video pays when it closes.</summary>
public sealed class FbMngr : BannerAdapter
{
    /// <summary>The network's banner height, in its layout units; its banners span the screen's width.</summary>
    public const float BannerHeight = 50;

    public string? InterstitialId { get; private set; }
    public string? BannerId { get; private set; }
    public string? VideoId { get; private set; }
    bool _isInterLoading;
    LocalAd? _interAdView;
    /// <summary>
    /// Means loaded, not on screen: set by the loaded event and cleared by Init or the next
    /// request.
    /// </summary>
    bool _isInterShow;
    bool _isVideoLoading;
    bool _isVideoLoaded;
    Action? _rewardAction;
    LocalAd? _videoAdView;

    public bool IsInterLoading => _isInterLoading;
    public bool IsInterShow => _isInterShow;
    public bool IsVideoLoading => _isVideoLoading;
    public bool IsVideoLoaded => _isVideoLoaded;

    public void Init(string? interId, string? bannerId, string? videoId)
    {
        InterstitialId = interId;
        BannerId = bannerId;
        VideoId = videoId;
        _isBannerLoading = false;
        _isInterLoading = false;
        _isInterShow = false;
        // Offline, the ids are kept but nothing loads; a later show call makes the first request.
        if (!IsOnline) return;
        if (!string.IsNullOrEmpty(interId)) RequestInterstitial();
        if (!string.IsNullOrEmpty(videoId)) RequestVideo();
    }

    public void RequestInterstitial()
    {
        if (_isInterLoading) return;
        Log.Write("FB: Request ads");
        _isInterShow = false;
        _isInterLoading = true;
        // A destroyed ad never reports a pending load, so the old object cannot change the flags
        // of the new one.
        _interAdView?.Destroy();
        _interAdView = Network.CreateInterstitial(InterstitialId);
        _interAdView.OnLoaded = () =>
        {
            Log.Write("FB: request ads done");
            _isInterShow = true;
            _isInterLoading = false;
        };
        // A failed load is not retried here; clearing the flag lets the next ShowInter request
        // again.
        _interAdView.OnFailedToLoad = _ =>
        {
            _isInterLoading = false;
            Log.Write("FB: Facebook inter fail load");
        };
        _interAdView.OnClosed = () =>
        {
            _isInterLoading = false;
            RequestInterstitial();
        };
        _interAdView.LoadAd();
    }

    public bool ShowInter()
    {
        if (!_isInterShow || _interAdView == null)
        {
            RequestInterstitial();
            return false;
        }
        _interAdView.Show();
        return true;
    }

    public void RequestVideo()
    {
        if (_isVideoLoading) return;
        _isVideoLoading = true;
        _isVideoLoaded = false;
        _videoAdView?.Destroy();
        var video = Network.CreateRewardedVideo(VideoId);
        _videoAdView = video;
        video.OnLoaded = () =>
        {
            Log.Write("RewardedVideo ad loaded.");
            _isVideoLoading = false;
            _isVideoLoaded = true;
        };
        // The error leaves _isVideoLoaded false, so the next ShowVideo starts a fresh load.
        video.OnFailedToLoad = error =>
        {
            Log.Write("RewardedVideo ad failed to load with error: " + error);
            _isVideoLoading = false;
        };
        video.OnClicked = () => Log.Write("RewardedVideo ad clicked.");
        video.OnClosed = () =>
        {
            Log.Write("Rewarded video ad did close.");
            _rewardAction?.Invoke();
            video.Destroy();
            // The reward runs first and may itself request a video; the field then holds the new
            // ad, which must not be dropped.
            if (_videoAdView == video) _videoAdView = null;
            _isVideoLoaded = false;
        };
        video.LoadAd();
    }

    public bool ShowVideo(Action? c)
    {
        if (!_isVideoLoaded || _videoAdView == null)
        {
            RequestVideo();
            return false;
        }
        // Stored only once a show goes ahead, so a refused call leaves the earlier callback alone;
        // the close handler reads it later.
        _rewardAction = c;
        _videoAdView.Show();
        return true;
    }

    /// <summary>
    /// Not placed at the bottom on creation, because BannerLoaded positions it.
    /// </summary>
    protected override LocalAd CreateBanner() => Network.CreateBanner(BannerId, LocalAdNetwork.ScreenWidth, BannerHeight, atBottom: false);

    /// <summary>Sits the banner on the bottom edge: its top at the screen height less its own height.</summary>
    protected override void BannerLoaded(LocalAd banner) => banner.ShowAt(LocalAdNetwork.ScreenHeight - BannerHeight);
}
