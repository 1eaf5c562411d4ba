using Swapblade.Engine.Core;
using Swapblade.Engine.Input;

namespace Swapblade.Ads.Debug;

/// <summary>
/// Debug panel for ads: each operation asks the mediation for its format as the game would. With keys bound
/// (the program's --debug switch): F6 banner, F7 interstitial, F8 rewarded video, F9 hides the banner.
/// </summary>
public sealed class Test : Component
{
    public bool bindKeys = true;

    public void ShowBanner() => AdsHelper.Ins?.ShowBanner();

    public void ShowInterstitial() => AdsHelper.Ins?.ShowInterstitial();

    public void ShowVideo() => AdsHelper.Ins?.ShowVideo(null);

    public void HideBanner() => AdsHelper.Ins?.HideBanner();

    protected override void Update()
    {
        if (!bindKeys) return;
        var input = Game.Input;
        if (input.WasPressed(Key.F6)) ShowBanner();
        if (input.WasPressed(Key.F7)) ShowInterstitial();
        if (input.WasPressed(Key.F8)) ShowVideo();
        if (input.WasPressed(Key.F9)) HideBanner();
    }
}
