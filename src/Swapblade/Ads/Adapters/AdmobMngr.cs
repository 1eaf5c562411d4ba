/*
 * Requests and shows interstitial and rewarded video ads, and supplies the banner that the
 * inherited RequestBanner loads. Init comes first, since it stores the ids the requests use. An
 * interstitial or video request sets a loading flag that turns away further requests until a load
 * callback clears it. The show methods play an ad only once it is loaded; otherwise they start a
 * request and return false.
 */
using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;

namespace Swapblade.Ads.Adapters;

/// <summary>The first network: banner, interstitial and rewarded video, each with its own loading flag.</summary>
public sealed class AdmobMngr : BannerAdapter
{
    /// <summary>The network's standard banner, in its layout units.</summary>
    public const float BannerWidth = 320, BannerHeight = 50;

    public string? InterstitialId { get; private set; }
    public string? BannerId { get; private set; }
    public string? VideoId { get; private set; }
    LocalAd? _interstitialView;
    bool _isInterLoading;
    bool _isVideoLoading;
    LocalAd? _rewardBasedVideo;
    /// <summary>
    /// Set by the reward callback and cleared when the video closes; Init and a new video request
    /// clear it too.
    /// </summary>
    bool _isHaveClaimReward;
    Action? _claimRewardAction;

    public bool IsInterLoading => _isInterLoading;
    public bool IsVideoLoading => _isVideoLoading;
    public bool IsHaveClaimReward => _isHaveClaimReward;

    public void Init(string? bannerId, string? interId, string? videoId)
    {
        BannerId = bannerId;
        InterstitialId = interId;
        VideoId = videoId;
        _isBannerLoading = false;
        _isHaveClaimReward = false;
        // Offline, the ids are kept but nothing loads; a later show call makes the request
        // instead.
        if (!IsOnline) return;
        if (!string.IsNullOrEmpty(interId)) RequestInterstitial();
        if (!string.IsNullOrEmpty(videoId)) RequestVideo();
    }

    public void RequestInterstitial()
    {
        if (_isInterLoading) return;
        Log.Write("Admob: request ads");
        _isInterLoading = true;
        _interstitialView?.Destroy();
        _interstitialView = Network.CreateInterstitial(InterstitialId);
        _interstitialView.OnLoaded = () =>
        {
            Log.Write("Admob: load ads done");
            _isInterLoading = false;
        };
        _interstitialView.OnFailedToLoad = _ =>
        {
            Log.Write("GG inter ads load fail");
            _isInterLoading = false;
        };
        // Closing runs the whole request again, which destroys the shown ad and loads the next.
        // The guard lets it through because loading cleared the flag.
        _interstitialView.OnClosed = RequestInterstitial;
        _interstitialView.LoadAd();
    }

    public bool ShowInterstitial()
    {
        if (_interstitialView == null || !_interstitialView.IsLoaded)
        {
            RequestInterstitial();
            return false;
        }
        _interstitialView.Show();
        return true;
    }

    public void RequestVideo()
    {
        if (_isVideoLoading) return;
        _isHaveClaimReward = false;
        _isVideoLoading = true;
        _rewardBasedVideo = Network.SharedRewardedVideo;
        _rewardBasedVideo.OnLoaded = () => _isVideoLoading = false;
        _rewardBasedVideo.OnFailedToLoad = _ =>
        {
            // Cleared before the retry, or RequestVideo would return at its guard and load
            // nothing.
            _isVideoLoading = false;
            RequestVideo();
        };
        _rewardBasedVideo.OnRewarded = () =>
        {
            Log.Write("Have claim reward");
            _isHaveClaimReward = true;
        };
        // Closing without a reward pays nothing. The flag drops before the action runs, so a
        // second close cannot pay the same reward again.
        _rewardBasedVideo.OnClosed = () =>
        {
            if (!_isHaveClaimReward) return;
            _isHaveClaimReward = false;
            _claimRewardAction?.Invoke();
        };
        _rewardBasedVideo.LoadAd(VideoId);
    }

    /// <summary>
    /// True means the video was shown, not that the reward was earned; on false, completeAction is
    /// not kept.
    /// </summary>
    public bool ShowVideo(Action? completeAction)
    {
        if (_rewardBasedVideo == null || !_rewardBasedVideo.IsLoaded)
        {
            Log.Write("No load video or video timeout");
            RequestVideo();
            return false;
        }
        _rewardBasedVideo.Show();
        _claimRewardAction = completeAction;
        return true;
    }

    protected override LocalAd CreateBanner() => Network.CreateBanner(BannerId, BannerWidth, BannerHeight, atBottom: true);

    protected override void BannerFailed() => Log.Write("Admob: Google Banner load Fail");
}
