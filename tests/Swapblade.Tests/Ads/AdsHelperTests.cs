/*
 * Tests how AdsHelper picks a network for each ad format, falls back to another, and holds ads
 * back for the show chance, the no-ads preference, a missing connection or a bad configuration.
 * Each test builds an AdsRig from a configuration, a connection state and, where chance matters,
 * scripted random draws. Preferences and failure flags are set before Start, which runs the
 * helper's start-up and, when online, creates the adapters. The tests then call the helper, let
 * loads finish with WaitForLoads, and read overlays, network counters, the helper's Rate and the
 * log.
 */
using Swapblade.Ads;
using Xunit;

namespace Swapblade.Tests.Ads;

public class AdsHelperTests
{
    /// <summary>
    /// Each row gives the base rate, the scripted draws, the answer to each draw and the chance
    /// left after it. A draw passes when it is below the chance. With base 90, a draw of 95 is
    /// refused and lifts the chance to 100, then 99 passes and brings it back to 90.
    /// </summary>
    [Theory]
    // base 30: two refusals raise the chance to 40 and 50, a yes drops it back to 30
    [InlineData(30, new[] { 99, 99, 45, 99 }, new[] { false, false, true, false }, new[] { 40, 50, 30, 40 })]
    // base 30: a draw just under the chance passes, one at it refuses
    [InlineData(30, new[] { 29, 30 }, new[] { true, false }, new[] { 30, 40 })]
    // base 0: the first request can never pass, the next has 10 percent
    [InlineData(0, new[] { 0, 9, 0 }, new[] { false, true, false }, new[] { 10, 0, 10 })]
    // from 100 on every request passes
    [InlineData(90, new[] { 95, 99 }, new[] { false, true }, new[] { 100, 90 })]
    public void ShowChanceRisesAfterEachRefusalAndResetsAfterAYes(int rate, int[] draws, bool[] answers, int[] rates)
    {
        var rig = new AdsRig(AdsRig.MakeConfig(rate: rate), true, draws).Start();
        // The value -1 means that no request has been made yet; the first one starts from the
        // configured rate.
        Assert.Equal(-1, rig.Helper.Rate);
        for (int i = 0; i < draws.Length; i++)
        {
            Assert.Equal(answers[i], rig.Helper.IsShowWithRate());
            Assert.Equal(rates[i], rig.Helper.Rate);
        }
        // Each draw must be asked for over 0 to 100, which is what lets the chance be read as a
        // percentage.
        Assert.All(rig.Random.Draws, d => Assert.Equal((0, 100), (d.Min, d.Max)));
    }

    [Fact]
    public void NoAdsLeavesTheChanceUntouchedAndShowsNoInterstitialOrBanner()
    {
        var rig = new AdsRig(AdsRig.MakeConfig(rate: 30));
        rig.Host.Prefs.SetInt(AdsHelper.NoAdsKey, 1);
        rig.Start();
        rig.WaitForLoads();

        rig.Helper.ShowInterstitial();
        rig.Helper.ShowBanner();
        rig.WaitForLoads();

        // A Rate still at -1 and an empty list of draws show that the preference is checked before
        // the chance, so a blocked request neither draws nor raises it.
        Assert.Equal(-1, rig.Helper.Rate);
        Assert.Empty(rig.Random.Draws);
        Assert.Null(rig.Interstitial);
        Assert.Null(rig.Overlay("BannerAd"));
        Assert.Equal(0, rig.Helper.Admob!.Network.Shows + rig.Helper.Facebook!.Network.Shows);
    }

    [Fact]
    public void NoAdsStillShowsARewardedVideoThePlayerAskedFor()
    {
        var rig = new AdsRig();
        rig.Host.Prefs.SetInt(AdsHelper.NoAdsKey, 1);
        rig.Start();
        rig.WaitForLoads();
        int paid = 0;

        rig.Helper.ShowVideo(() => paid++);
        rig.WatchVideoToTheEnd();

        Assert.Equal(1, paid);
    }

    [Fact]
    public void StartUpStoresNoAdsAsZeroOnlyWhenAbsent()
    {
        var fresh = new AdsRig().Start();
        Assert.True(fresh.Host.Prefs.HasKey(AdsHelper.NoAdsKey));
        // The default of -1 differs from the expected 0, so a key that was never stored could not
        // pass as a stored zero.
        Assert.Equal(0, fresh.Host.Prefs.GetInt(AdsHelper.NoAdsKey, -1));

        var opted = new AdsRig();
        opted.Host.Prefs.SetInt(AdsHelper.NoAdsKey, 1);
        opted.Start();
        Assert.Equal(1, opted.Host.Prefs.GetInt(AdsHelper.NoAdsKey, -1));
    }

    [Fact]
    public void StartUpKeepsTheHelperAcrossScenesAndCreatesTheThreeAdapterNodes()
    {
        var rig = new AdsRig().Start();
        Assert.Same(rig.Helper, AdsHelper.Ins);
        // Hanging under KeptRoot and not under SceneRoot is what stands here for outliving a scene
        // change.
        Assert.Same(rig.Host.KeptRoot, rig.Helper.Node.Parent);
        Assert.NotNull(rig.Helper.Node.FindChild("orbis")?.GetComponent<Swapblade.Ads.Adapters.OrbisAdsMngr>());
        Assert.NotNull(rig.Helper.Node.FindChild("admob")?.GetComponent<Swapblade.Ads.Adapters.AdmobMngr>());
        Assert.NotNull(rig.Helper.Node.FindChild("facebook")?.GetComponent<Swapblade.Ads.Adapters.FbMngr>());
        // This checks the order of the nodes as well, and that there is no fourth child.
        Assert.Equal(new[] { "orbis", "admob", "facebook" }, rig.Helper.Node.Children.Select(c => c.Name));
    }

    [Fact]
    public void OrbisAsInterstitialSelectorConsumesTheChanceButShowsNothing()
    {
        // The draw of 10 is below 30, so the first request is granted and the chance stays at its
        // base. The draw of 99 is refused and raises it to 40. Even the granted request shows
        // nothing with this selector.
        var rig = new AdsRig(AdsRig.MakeConfig(interstitial: "orbis", rate: 30), true, 10, 99).Start();
        rig.WaitForLoads();

        rig.Helper.ShowInterstitial();
        Assert.Equal(30, rig.Helper.Rate);
        rig.Helper.ShowInterstitial();
        Assert.Equal(40, rig.Helper.Rate);

        Assert.Null(rig.Interstitial);
        Assert.Equal(2, rig.Random.Draws.Count);
    }

    [Theory]
    [InlineData("admob")]
    [InlineData("facebook")]
    public void InterstitialFallsBackToTheOtherNetworkWhenTheChosenOneHasNothing(string chosen)
    {
        var config = AdsRig.MakeConfig(interstitial: chosen);
        var (failing, other) = chosen == "admob" ? (config.networks.admob, config.networks.facebook) : (config.networks.facebook, config.networks.admob);
        // The flag is set before Start so that the preload made at start-up fails as well, leaving
        // the chosen network empty when the interstitial is asked for.
        failing.failLoads = true;
        var rig = new AdsRig(config).Start();
        rig.WaitForLoads();
        var chosenNetwork = chosen == "admob" ? rig.Helper.Admob!.Network : rig.Helper.Facebook!.Network;
        var otherNetwork = chosen == "admob" ? rig.Helper.Facebook!.Network : rig.Helper.Admob!.Network;
        // The count is read after the start-up loads and no time runs before it is compared, so
        // the one extra request below can only come from ShowInterstitial.
        int chosenRequests = chosenNetwork.Requests;

        rig.Helper.ShowInterstitial();

        Assert.NotNull(rig.Interstitial);
        Assert.Equal(1, otherNetwork.Shows);
        Assert.Equal(0, chosenNetwork.Shows);
        Assert.Equal(chosenRequests + 1, chosenNetwork.Requests); // the chosen one starts loading again
    }

    [Fact]
    public void ChosenNetworkServesTheInterstitialWhenItHasOne()
    {
        var rig = new AdsRig(AdsRig.MakeConfig(interstitial: "facebook")).Start();
        rig.WaitForLoads();

        rig.Helper.ShowInterstitial();

        Assert.Equal(1, rig.Helper.Facebook!.Network.Shows);
        Assert.Equal(0, rig.Helper.Admob!.Network.Shows);
    }

    [Fact]
    public void WithoutAConnectionAtStartNoAdapterExistsAndRequestsDoNothing()
    {
        // The connection is off and the single scripted draw is 99. It is refused against the base
        // of 30, which gives the chance of 40 checked below.
        var rig = new AdsRig(AdsRig.MakeConfig(rate: 30), false, 99).Start();
        rig.Host.Network.IsReachable = true; // coming online later does not create them
        rig.WaitForLoads();
        int paid = 0;

        rig.Helper.ShowInterstitial();
        rig.Helper.ShowBanner();
        rig.Helper.HideBanner();
        rig.Helper.ShowVideo(() => paid++);
        rig.WaitForLoads();

        Assert.Null(rig.Helper.Admob);
        Assert.Null(rig.Helper.Facebook);
        Assert.Null(rig.Helper.OrbisAds);
        Assert.Empty(rig.Helper.Node.Children);
        Assert.False(rig.Helper.IsVideoReady());
        Assert.Equal(40, rig.Helper.Rate); // the chance still moves
        // Ad overlays would appear beside the helper under KeptRoot, so finding the helper alone
        // there means that none was made.
        Assert.DoesNotContain(rig.Host.KeptRoot.Children, c => c != rig.Helper.Node);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void ShowInterstitialIsSafeBeforeStartUpHasRun()
    {
        var rig = new AdsRig();
        var node = new Swapblade.Engine.Core.Node("AdsHelper");
        rig.Host.SceneRoot.AddChild(node);
        // Only the component is added and rig.Start is not called, so the adapters are still null
        // and each call below has to return without throwing.
        node.AddComponent(rig.Helper); // created, not started

        rig.Helper.ShowInterstitial();
        rig.Helper.ShowVideo(null);
        rig.Helper.ShowBanner();

        Assert.Null(rig.Interstitial);
        Assert.Null(rig.Helper.Admob);
    }

    [Fact]
    public void VideoFromTheFirstNetworkWithNothingLoadedShowsNothingAndStartsLoading()
    {
        var config = AdsRig.MakeConfig(video: "admob");
        // Without a video id there is nothing to preload, so the first network is up but has no
        // video when one is asked for.
        config.ads.admob.video = "";
        var rig = new AdsRig(config).Start();
        rig.WaitForLoads();
        int paid = 0;
        // Taken once the start-up loads have settled, so that the extra request below belongs to
        // ShowVideo.
        int requests = rig.Helper.Admob!.Network.Requests;

        rig.Helper.ShowVideo(() => paid++);

        Assert.Null(rig.Video);
        Assert.True(rig.Helper.Admob.IsVideoLoading);
        Assert.Equal(requests + 1, rig.Helper.Admob.Network.Requests);
        Assert.True(rig.Host.LogSink.Contains("No load video or video timeout"));
        Assert.Equal(0, paid);
    }

    [Fact]
    public void SecondNetworkChosenForVideosNeverShowsOneBecauseItHasNoPlacement()
    {
        var rig = new AdsRig(AdsRig.MakeConfig(video: "facebook")).Start();
        rig.WaitForLoads();
        int paid = 0;

        rig.Helper.ShowVideo(() => paid++);
        rig.WaitForLoads();
        // The second call, made after a full wait, shows that asking again does not help: the load
        // ends in the "No ad id" error and not in a video.
        rig.Helper.ShowVideo(() => paid++);

        Assert.Null(rig.Video);
        Assert.Equal(0, paid);
        Assert.True(rig.Host.LogSink.Contains("RewardedVideo ad failed to load with error: No ad id"));
    }

    [Fact]
    public void ThirdNetworkVideoGoesThroughTheMediationAndIsReadyAfterItsLoad()
    {
        var rig = new AdsRig(AdsRig.MakeConfig(video: "orbis")).Start();
        // The mediation exists right after Start, but its load takes time, so a video is not ready
        // until the wait below.
        Assert.False(rig.Helper.IsVideoReady());
        rig.WaitForLoads();
        Assert.True(rig.Helper.IsVideoReady());
        Assert.True(rig.Helper.OrbisAds!.Network.IsTestMode);
        int paid = 0;

        rig.Helper.ShowVideo(() => paid++);
        rig.WatchVideoToTheEnd();

        Assert.Equal(1, paid);
    }

    [Theory]
    [InlineData("admob", 640)]
    [InlineData("facebook", 720)]
    public void BannerSitsOnTheBottomEdge(string network, float width)
    {
        var rig = new AdsRig(AdsRig.MakeConfig(banner: network)).Start();
        rig.Helper.ShowBanner();
        rig.WaitForLoads();

        var strip = rig.Overlay("BannerAd");
        Assert.NotNull(strip);
        Assert.Equal(width, strip.Size.X);
        // Position is the centre of the strip and y runs from the middle of the canvas, so taking
        // off half the height gives the lower edge. A strip 100 high would have its centre at
        // -590. The last argument compares to three decimals.
        Assert.Equal(-640f, strip.Position.Y - strip.Size.Y / 2, 3);

        rig.Helper.HideBanner();
        Assert.Null(rig.Overlay("BannerAd"));
    }

    [Theory]
    [InlineData("admob")]
    [InlineData("facebook")]
    public void BannerFallsBackToTheOtherNetworkWhenTheChosenOneFails(string chosen)
    {
        var config = AdsRig.MakeConfig(banner: chosen);
        (chosen == "admob" ? config.networks.admob : config.networks.facebook).failLoads = true;
        var rig = new AdsRig(config).Start();

        rig.Helper.ShowBanner();
        rig.WaitForLoads(); // the chosen one fails, the other is asked
        // The other network starts loading only after the first has failed, so it needs a wait of
        // its own.
        rig.WaitForLoads();

        var other = chosen == "admob" ? (Swapblade.Ads.Adapters.BannerAdapter)rig.Helper.Facebook! : rig.Helper.Admob!;
        // The overlay alone would not tell which network made it; the view held by the other
        // adapter does.
        Assert.NotNull(other.BannerView?.BannerTop);
        Assert.NotNull(rig.Overlay("BannerAd"));
    }

    [Fact]
    public void ABannerHiddenWhileLoadingCanBeAskedForAgain()
    {
        var rig = new AdsRig().Start();
        rig.Helper.ShowBanner();
        // Hiding during the load must do two things: keep the banner from appearing when that load
        // ends, and leave no loading state behind that would swallow the next request.
        rig.Helper.HideBanner();
        rig.WaitForLoads();
        Assert.Null(rig.Overlay("BannerAd"));

        rig.Helper.ShowBanner();
        rig.WaitForLoads();
        Assert.NotNull(rig.Overlay("BannerAd"));
    }

    /// <summary>
    /// The rows are no file, JSON cut off midway, an object whose sections are null, and an array
    /// in place of an object. The null sections still count as a configuration, so ads stay off
    /// without the log line.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("{ \"ads\": { \"control\": ", true)]
    [InlineData("{ \"ads\": null, \"networks\": { \"admob\": null } }", false)]
    [InlineData("[1, 2]", true)]
    public void AMissingOrBrokenConfigurationTurnsAdsOff(string? json, bool logged)
    {
        var rig = new AdsRig();
        var folder = Path.Combine(rig.Host.DataDirectory, "assets");
        Directory.CreateDirectory(Path.Combine(folder, "Config"));
        if (json != null) File.WriteAllText(Path.Combine(folder, "Config", "ads.json"), json);
        // The configuration has to be replaced before Start, because start-up works from it.
        rig.Helper.apiInfor = Swapblade.Ads.Config.AppInfor.Load(new Swapblade.Engine.Assets.AssetStore(folder));
        rig.Start();
        rig.WaitForLoads();

        rig.Helper.ShowInterstitial();
        rig.Helper.ShowBanner();
        rig.Helper.ShowVideo(null);
        rig.WaitForLoads();

        Assert.Equal(logged, rig.Host.LogSink.Contains("Ads: no configuration at Config/ads; ads are off"));
        // The overlay names BannerAd, InterstitialAd and RewardedVideoAd share their ending, so
        // one test of the suffix covers all three formats.
        Assert.DoesNotContain(rig.Host.KeptRoot.Children, c => c.Name.EndsWith("Ad", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedConfigurationNamesKnownNetworksForEveryFormat()
    {
        var config = Swapblade.Ads.Config.AppInfor.Load(Support.TestHost.Create().Assets);
        var control = config.ads.control;
        // The name is also passed as the failure message, so a failing run prints the selector
        // that is not known.
        Assert.All(new[] { control.interstitial, control.banner, control.video }, n => Assert.True(AdsConfig.IsNetwork(n), n));
        // The lower bound is 1 because a base of 0 can never let the first request pass.
        Assert.InRange(control.rate, 1, 100);
        Assert.False(string.IsNullOrEmpty(config.ads.admob.interstitial));
    }

    [Fact]
    public void AnUnknownSelectorIsReportedOnce()
    {
        // Network names are matched by case: "AdMob" is unknown although "admob" is valid. No ad
        // is requested in this test, so the report comes from start-up.
        var rig = new AdsRig(AdsRig.MakeConfig(interstitial: "AdMob")).Start();
        Assert.Single(rig.Host.LogSink.Lines, l => l == "Ads: unknown network 'AdMob' for interstitial; none will be shown");
    }
}
