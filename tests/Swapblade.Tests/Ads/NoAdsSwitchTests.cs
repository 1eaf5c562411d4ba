/*
 * Covers the No Ads setting from the switch in the settings popup to its effect on the mediation.
 * The switch writes the stored preference, and the mediation obeys it at once, without a restart.
 * The last test loads the real scene twice to check that one mediation lives for the whole run.
 */
using Swapblade.Ads;
using Swapblade.Engine.UI;
using Swapblade.Screens;
using Swapblade.Screens.Sandbox;
using Swapblade.Screens.Settings;
using Xunit;

namespace Swapblade.Tests.Ads;

public class NoAdsSwitchTests
{
    [Fact]
    public void TheSettingsSwitchStoresNoAdsAndStopsInterstitialsAndBanners()
    {
        var rig = new AdsRig().Start();
        rig.Helper.ShowBanner();
        rig.WaitForLoads();
        Assert.NotNull(rig.Overlay("BannerAd"));
        var popup = SettingPopup.Build(rig.Host.SceneRoot);
        var toggle = popup.Node.Find("Switch");
        Assert.False(toggle!.GetComponent<Toggle>()!.IsOn);

        rig.Host.Tap(toggle);

        // The default of -1 tells a value that was never stored from a stored 0, which matters for
        // the same check after switching back.
        Assert.Equal(1, rig.Host.Prefs.GetInt(AdsHelper.NoAdsKey, -1));
        Assert.True(toggle.GetComponent<Toggle>()!.IsOn);
        Assert.Null(rig.Overlay("BannerAd"));
        rig.Helper.ShowInterstitial();
        rig.Helper.ShowBanner();
        // Waiting out a load time shows that the banner was refused and is not merely late.
        rig.WaitForLoads();
        Assert.Null(rig.Interstitial);
        Assert.Null(rig.Overlay("BannerAd"));

        rig.Host.Tap(toggle);
        Assert.Equal(0, rig.Host.Prefs.GetInt(AdsHelper.NoAdsKey, -1));
        // No wait is needed before the ad appears: the interstitial loaded earlier was not used up
        // by the refused request. The rig's rate of 100 keeps the throttle from hiding it.
        rig.Helper.ShowInterstitial();
        Assert.NotNull(rig.Interstitial);
    }

    [Fact]
    public void TheSwitchShowsTheStoredValueEachTimeThePopupOpens()
    {
        var rig = new AdsRig().Start();
        var popup = SettingPopup.Build(rig.Host.SceneRoot);
        popup.Node.SetActive(false);
        // Changed behind the hidden popup's back, so the toggle is right only if it reads the
        // store again on being activated.
        rig.Host.Prefs.SetInt(AdsHelper.NoAdsKey, 1);

        popup.Node.SetActive(true);

        Assert.True(popup.Node.Find("Switch")!.GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void TheRunWideObjectsIncludeOneAdMediation()
    {
        var host = Support.TestHost.Create();
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(SandboxScene.Name);
        var first = AdsHelper.Ins;
        // The second load builds the scene anew; its start-up must find the running mediation and
        // not add another.
        host.LoadSceneNow(SandboxScene.Name);
        host.RunFrame();

        Assert.NotNull(first);
        Assert.Same(first, AdsHelper.Ins);
        Assert.Single(host.KeptRoot.Children, c => c.GetComponent<AdsHelper>() != null);
        Assert.NotNull(first!.Admob);
    }
}
