using Swapblade.Engine.Core;
using Swapblade.Screens.Settings;

namespace Swapblade.Ads;

/// <summary>
/// The settings row for players who want no interstitials and no banners: it stores "NO_ADS" as 1 or 0 and
/// takes a banner already on screen away. Rewarded videos stay, as the player asks for those.
/// </summary>
public sealed class NoAdsSwitch : StoredSwitch
{
    /// <summary>Adds the row to a popup's list of options.</summary>
    public static NoAdsSwitch Build(Node options, float width) =>
        Build<NoAdsSwitch>(options, "NoAds", width, Languages.Texts.Settings.NoAds, Languages.Texts.Settings.NoAdsHint);

    protected override bool StoredOn => Game.Prefs.GetInt(AdsHelper.NoAdsKey, 0) == 1;

    protected override void Store(bool noAds)
    {
        Game.Prefs.SetInt(AdsHelper.NoAdsKey, noAds ? 1 : 0);
        Game.Prefs.Flush();
        if (noAds) AdsHelper.Ins?.HideBanner();
    }
}
