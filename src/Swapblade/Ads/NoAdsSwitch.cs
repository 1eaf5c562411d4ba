using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Settings;

namespace Swapblade.Ads;

/// <summary>
/// The settings row for players who want no interstitials and no banners: it stores "NO_ADS" as 1 or 0 and
/// takes a banner already on screen away. Rewarded videos stay, as the player asks for those.
/// </summary>
public sealed class NoAdsSwitch : Component
{
    public Toggle? toggle;

    protected override bool WantsFrames => false;

    /// <summary>Adds the row to a popup's list of options.</summary>
    public static NoAdsSwitch Build(Node options, float width)
    {
        var toggle = SwitchRow.Build(options, "NoAds", width, Languages.Texts.Settings.NoAds, Languages.Texts.Settings.NoAdsHint);
        var sw = toggle.Node.Parent!.AddComponent(new NoAdsSwitch { toggle = toggle });
        toggle.ValueChanged += sw.OnChanged;
        sw.ShowStored();
        return sw;
    }

    protected override void OnEnable() => ShowStored();

    void ShowStored() => toggle?.SetIsOnWithoutNotify(Game.Prefs.GetInt(AdsHelper.NoAdsKey, 0) == 1);

    void OnChanged(bool noAds)
    {
        Game.Prefs.SetInt(AdsHelper.NoAdsKey, noAds ? 1 : 0);
        Game.Prefs.Flush();
        if (noAds) AdsHelper.Ins?.HideBanner();
    }
}
