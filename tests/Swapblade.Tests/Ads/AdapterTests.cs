/*
 * Drives the three ad adapters against local networks whose load time and failures each test sets,
 * and pins when they request, show, pay and load again. A test builds a fresh AdsRig, adds an
 * adapter, calls its Init with ids for the formats it needs, then moves time on with WaitForLoads
 * or RunSeconds, because a load finishes only while the host runs. Interstitial rules shared by
 * two adapters run as theories over the record from MakeInterstitials, while videos have separate
 * tests because each adapter pays by its own rule. Outcomes are read from request counters,
 * callback counters, overlays and log lines.
 */
using Swapblade.Ads.Adapters;
using Swapblade.Ads.Config;
using Swapblade.Ads.Networks;
using Xunit;

namespace Swapblade.Tests.Ads;

public class AdapterTests
{
    /// <summary>The first two networks' interstitial operations side by side, for the rules they share.</summary>
    sealed record Interstitials(LocalAdNetwork Network, Action Request, Func<bool> Show, string LoadedLog, string FailedLog);

    /// <summary>
    /// Gives the interstitial id alone and leaves the other formats empty, so Network.Requests
    /// counts only interstitial loads. The two Init methods take their ids in a different order:
    /// the interstitial comes second for AdmobMngr and first for FbMngr. Any name other than
    /// "admob" selects FbMngr.
    /// </summary>
    static Interstitials MakeInterstitials(AdsRig rig, string network, LocalNetworkInfor settings)
    {
        if (network == "admob")
        {
            var admob = rig.Adapter<AdmobMngr>(settings);
            admob.Init("", "a-inter", "");
            return new Interstitials(admob.Network, admob.RequestInterstitial, admob.ShowInterstitial, "Admob: load ads done", "GG inter ads load fail");
        }
        var fb = rig.Adapter<FbMngr>(settings);
        fb.Init("f-inter", "", null);
        return new Interstitials(fb.Network, fb.RequestInterstitial, fb.ShowInter, "FB: request ads done", "FB: Facebook inter fail load");
    }

    [Theory]
    [InlineData("admob")]
    [InlineData("facebook")]
    public void TwoInterstitialRequestsInARowSendOneNetworkRequest(string network)
    {
        var rig = new AdsRig();
        var ads = MakeInterstitials(rig, network, rig.Config.networks.admob);
        Assert.Equal(1, ads.Network.Requests); // preloaded at start

        // The preload sent by Init is still under way here, so both this request and the Show
        // after it must leave the count at 1.
        ads.Request();
        Assert.False(ads.Show()); // still loading: nothing shown, no second request
        Assert.Equal(1, ads.Network.Requests);

        rig.WaitForLoads();
        Assert.True(rig.Host.LogSink.Contains(ads.LoadedLog));
        Assert.True(ads.Show());
        Assert.NotNull(rig.Interstitial);
    }

    [Theory]
    [InlineData("admob")]
    [InlineData("facebook")]
    public void AFailedInterstitialLoadLetsTheNextShowRequestAgain(string network)
    {
        var rig = new AdsRig();
        // The test keeps this settings object so that it can switch failLoads off later, on the
        // same instance the adapter was given.
        var settings = new LocalNetworkInfor { loadSeconds = AdsRig.LoadSeconds, failLoads = true };
        var ads = MakeInterstitials(rig, network, settings);
        rig.WaitForLoads();
        Assert.True(rig.Host.LogSink.Contains(ads.FailedLog));

        settings.failLoads = false;
        Assert.False(ads.Show());
        // The failed preload is the first request and the Show above sent the second. A failed
        // interstitial load therefore sends nothing by itself, unlike a failed video load of the
        // same adapter.
        Assert.Equal(2, ads.Network.Requests);
        rig.WaitForLoads();
        Assert.True(ads.Show());
    }

    [Theory]
    [InlineData("admob")]
    [InlineData("facebook")]
    public void AClosedInterstitialPreloadsTheNext(string network)
    {
        var rig = new AdsRig();
        var ads = MakeInterstitials(rig, network, rig.Config.networks.admob);
        rig.WaitForLoads();
        ads.Show();

        rig.Host.RunSeconds(3.1);
        rig.Press("InterstitialAd", "Close");

        Assert.Null(rig.Interstitial);
        // Init sent the first request and closing the ad sent the second, before any further Show
        // call.
        Assert.Equal(2, ads.Network.Requests);
        Assert.False(ads.Show()); // the next one is still loading
        rig.WaitForLoads();
        Assert.True(ads.Show());
    }

    [Fact]
    public void FirstNetworkVideoPaysOnlyAfterItsRewardedEventAndExactlyOnce()
    {
        var rig = new AdsRig();
        var admob = rig.Adapter<AdmobMngr>();
        admob.Init("", "", "a-video");
        rig.WaitForLoads();
        int paid = 0;

        Assert.True(admob.ShowVideo(() => paid++));
        rig.Host.RunSeconds(1);
        rig.SkipVideo();
        Assert.Equal(0, paid); // closed without the rewarded event
        Assert.False(rig.Host.LogSink.Contains("Have claim reward"));

        Assert.False(admob.ShowVideo(() => paid++)); // no new video after a close: this call asks for one
        Assert.True(rig.Host.LogSink.Contains("No load video or video timeout"));
        rig.WaitForLoads();
        Assert.True(admob.ShowVideo(() => paid++));
        // The extra tenth of a second carries the run past the end of the video, where the reward
        // is earned but not yet paid.
        rig.Host.RunSeconds(AdsRig.VideoSeconds + 0.1);
        Assert.True(admob.IsHaveClaimReward);
        Assert.Equal(0, paid); // earned, but it pays when the video closes
        rig.Press("RewardedVideoAd", "Skip");

        // All three ShowVideo calls add to the same counter, so a total of 1 also rules out a late
        // payment for the skipped video or for the call that showed nothing.
        Assert.Equal(1, paid);
        Assert.False(admob.IsHaveClaimReward);
        Assert.True(rig.Host.LogSink.Contains("Have claim reward"));
    }

    [Fact]
    public void FirstNetworkVideoRetriesAtOnceAfterAFailedLoad()
    {
        var rig = new AdsRig();
        var settings = new LocalNetworkInfor { loadSeconds = AdsRig.LoadSeconds, failLoads = true };
        var admob = rig.Adapter<AdmobMngr>(settings);
        admob.Init("", "", "a-video");

        // Init sends one request and each failure sends the next at once. Failures after one, two
        // and three load times make 1 + 3 = 4 requests, and the fourth is still loading when the
        // margin of 0.1 seconds ends.
        rig.Host.RunSeconds(AdsRig.LoadSeconds * 3 + 0.1);
        Assert.Equal(4, admob.Network.Requests);
        Assert.True(admob.IsVideoLoading);

        // Clearing the flag is enough to end the retries: after one more wait a video is ready,
        // with no new call from the test.
        settings.failLoads = false;
        rig.WaitForLoads();
        Assert.False(admob.IsVideoLoading);
        Assert.True(admob.ShowVideo(null));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SecondNetworkVideoPaysOnCloseEvenWhenSkipped(bool watchToTheEnd)
    {
        var rig = new AdsRig();
        var fb = rig.Adapter<FbMngr>();
        fb.Init("", "", "f-video");
        rig.WaitForLoads();
        Assert.True(rig.Host.LogSink.Contains("RewardedVideo ad loaded."));
        int paid = 0;

        Assert.True(fb.ShowVideo(() => paid++));
        rig.Host.RunSeconds(0.3);
        // Pressing the video itself counts as a click: it is logged, pays nothing and leaves the
        // video open for the step below.
        rig.Press("RewardedVideoAd", "Screen");
        Assert.True(rig.Host.LogSink.Contains("RewardedVideo ad clicked."));
        Assert.Equal(0, paid);
        if (watchToTheEnd) rig.WatchVideoToTheEnd();
        else rig.SkipVideo();

        // The expected payment is the same for both rows, because this adapter pays on the close
        // and does not ask whether the video was finished.
        Assert.Equal(1, paid);
        Assert.True(rig.Host.LogSink.Contains("Rewarded video ad did close."));
        Assert.False(fb.IsVideoLoaded);
        Assert.False(fb.ShowVideo(() => paid++)); // released on close: the next show asks for a new one
        rig.WaitForLoads();
        Assert.True(fb.IsVideoLoaded);
    }

    /// <summary>
    /// The two numbers are the expected calls of the finish and skip callbacks: one of them runs
    /// once, the other not at all.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, "The ad was skipped before reaching the end.")]
    [InlineData(true, 1, 0, "The ad was successfully shown.")]
    public void ThirdNetworkVideoPaysOnlyWhenFinished(bool watchToTheEnd, int finished, int skipped, string log)
    {
        var rig = new AdsRig();
        var orbis = rig.Adapter<OrbisAdsMngr>();
        orbis.Init("o-game", isTest: true);
        Assert.False(orbis.ShowRewardedAd());
        Assert.True(rig.Host.LogSink.Contains("Video is unavaiable!"));
        rig.WaitForLoads();
        int onFinish = 0, onSkipped = 0, onFailed = 0;

        Assert.True(orbis.ShowRewardedAd(() => onFinish++, () => onSkipped++, () => onFailed++));
        if (watchToTheEnd) rig.WatchVideoToTheEnd();
        else rig.SkipVideo();

        // Comparing the three counters as one tuple also proves that the failure callback stayed
        // silent.
        Assert.Equal((finished, skipped, 0), (onFinish, onSkipped, onFailed));
        Assert.True(rig.Host.LogSink.Contains(log));
        rig.WaitForLoads();
        Assert.True(orbis.IsRewardedAdReady()); // the placement loads again after use
    }

    [Fact]
    public void ThirdNetworkReportsAFailedShow()
    {
        var rig = new AdsRig();
        var orbis = rig.Adapter<OrbisAdsMngr>();
        orbis.Init("o-game");
        rig.WaitForLoads();
        int failed = 0;
        // The show has to come first, because it hands over the callback that HandleShowResult
        // runs below. The finish and skip callbacks may be null.
        Assert.True(orbis.ShowRewardedAd(null, null, () => failed++));

        orbis.HandleShowResult(ShowResult.Failed);

        Assert.Equal(1, failed);
        Assert.True(rig.Host.LogSink.Contains("The ad failed to be shown."));
    }

    /// <summary>
    /// Each row lacks just one condition, the id or the connection, so either one missing is enough
    /// to keep the network from starting.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("o-game", false)]
    public void ThirdNetworkStartsOnlyWithAnIdAndAConnection(string id, bool online)
    {
        var rig = new AdsRig(online: online);
        var orbis = rig.Adapter<OrbisAdsMngr>();
        orbis.Init(id);
        rig.WaitForLoads();
        Assert.False(orbis.Network.IsInitialized);
        Assert.False(orbis.IsRewardedAdReady());
    }

    [Theory]
    [InlineData("admob")]
    [InlineData("facebook")]
    public void ABannerRequestWhileOneIsLoadingDoesNothing(string network)
    {
        var rig = new AdsRig();
        var settings = new LocalNetworkInfor { loadSeconds = AdsRig.LoadSeconds, failLoads = true };
        BannerAdapter adapter = network == "admob" ? rig.Adapter<AdmobMngr>(settings) : rig.Adapter<FbMngr>(settings);
        int fallbacks = 0;

        adapter.RequestBanner(() => fallbacks++);
        // The fallbacks add different amounts so that the sum tells which ran: 1 for the first
        // alone, 10 for the second alone, 11 for both.
        adapter.RequestBanner(() => fallbacks += 10);
        Assert.Equal(1, adapter.Network.Requests);
        Assert.Equal(0, fallbacks);

        rig.WaitForLoads();
        Assert.Equal(1, fallbacks); // only the first request's fallback, once its load failed
        Assert.False(adapter.IsBannerLoading);
        // Comparing with a bool checks both ways: the line must appear for AdmobMngr and must be
        // absent for FbMngr.
        Assert.Equal(network == "admob", rig.Host.LogSink.Contains("Admob: Google Banner load Fail"));
    }

    [Fact]
    public void OfflineAdaptersPreloadNothing()
    {
        var rig = new AdsRig(online: false);
        var admob = rig.Adapter<AdmobMngr>();
        // Every format has an id here, so the missing connection is the only reason left for
        // sending no request.
        admob.Init("a-banner", "a-inter", "a-video");
        var fb = rig.Adapter<FbMngr>();
        fb.Init("f-inter", "f-banner", "f-video");

        Assert.Equal(0, admob.Network.Requests);
        Assert.Equal(0, fb.Network.Requests);
    }
}
