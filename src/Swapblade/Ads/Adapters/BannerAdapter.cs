using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;

namespace Swapblade.Ads.Adapters;

/// <summary>
/// The banner request the first two networks share; it differs between them only in the banner's size and
/// placement and in what a failure logs.
/// </summary>
public abstract class BannerAdapter : AdNetworkAdapter
{
    protected LocalAd? _adView;
    protected bool _isBannerLoading;

    public LocalAd? BannerView => _adView;
    public bool IsBannerLoading => _isBannerLoading;

    /// <summary>Asks for a banner; <paramref name="c"/> runs when it cannot be built or loaded. Ignored while one is loading.</summary>
    public void RequestBanner(Action? c)
    {
        if (_isBannerLoading) return;
        _isBannerLoading = true;
        try
        {
            _adView?.Destroy();
            var banner = CreateBanner();
            _adView = banner;
            banner.OnLoaded = () =>
            {
                _isBannerLoading = false;
                BannerLoaded(banner);
            };
            banner.OnFailedToLoad = _ =>
            {
                BannerFailed();
                _isBannerLoading = false;
                c?.Invoke();
            };
            banner.LoadAd();
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            c?.Invoke();
        }
    }

    /// <summary>Removes the banner. A banner still loading is dropped too, so the next request can start a new one.</summary>
    public void HideBanner()
    {
        if (_adView == null) return;
        _adView.Destroy();
        _adView = null;
        _isBannerLoading = false;
    }

    protected abstract LocalAd CreateBanner();

    protected virtual void BannerLoaded(LocalAd banner) { }

    protected virtual void BannerFailed() { }
}
