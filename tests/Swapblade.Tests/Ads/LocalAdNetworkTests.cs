/*
 * Exercises the local ad network through real adapters: loading, failing, showing and closing ads.
 * Most tests put an adapter on a rig whose mediation is not started, so no other component
 * requests ads and the counts of draws, requests and shows belong to the test alone. Time moves
 * only when the host runs frames, which lets a test stop just before or just after a load or a
 * countdown ends. The key tests also check that an open ad keeps input from the scene below it.
 */
using Swapblade.Ads.Adapters;
using Swapblade.Ads.Config;
using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Screens.Widgets;
using Xunit;

namespace Swapblade.Tests.Ads;

public class LocalAdNetworkTests
{
    /// <summary>
    /// Gives an adapter whose ads are ready to show: Init starts the loads and the wait of 1.1
    /// seconds outlasts them. Settings with a longer load time than the rig's one second would
    /// leave the ads still loading.
    /// </summary>
    static (AdsRig Rig, AdmobMngr Admob) LoadedAdmob(LocalNetworkInfor? settings = null)
    {
        var rig = new AdsRig();
        var admob = rig.Adapter<AdmobMngr>(settings);
        admob.Init("a-banner", "a-inter", "a-video");
        rig.WaitForLoads();
        return (rig, admob);
    }

    [Fact]
    public void ALoadEndsAfterItsTimeOnRealTimeEvenWhileTheGameIsPaused()
    {
        var rig = new AdsRig();
        // With the time scale at zero, a load counted in game time would never end.
        rig.Host.Time.TimeScale = 0;
        var ad = rig.Adapter<AdmobMngr>().Network.CreateInterstitial("a-inter");
        int loaded = 0;
        ad.OnLoaded = () => loaded++;

        ad.LoadAd();
        // Stops at 0.9 of the 1 second load, still loading; the next 0.2 brings it to 1.1 and past
        // the end.
        rig.Host.RunSeconds(AdsRig.LoadSeconds - 0.1);
        Assert.Equal(AdState.Loading, ad.State);
        rig.Host.RunSeconds(0.2);

        Assert.Equal(1, loaded);
        Assert.True(ad.IsLoaded);
    }

    [Theory]
    [InlineData(50, 49, true)]
    [InlineData(50, 50, false)]
    [InlineData(1, 0, true)]
    public void AFailureChanceIsDrawnFromTheGamesRandomSource(int chance, int draw, bool fails)
    {
        // The scripted draw decides the load: it fails when the draw is below the chance. With a
        // chance of 50, a draw of 49 fails and 50 loads; with a chance of 1, only 0 fails.
        var rig = new AdsRig(null, true, draw);
        var ad = rig.Adapter<AdmobMngr>(new LocalNetworkInfor { loadSeconds = 0.5f, failChance = chance }).Network.CreateInterstitial("a-inter");
        string? error = null;
        ad.OnFailedToLoad = e => error = e;

        ad.LoadAd();
        rig.WaitForLoads();

        Assert.Equal(fails, error == "No fill");
        // A failed ad returns to Idle instead of keeping a failed state, so it can be asked to
        // load again.
        Assert.Equal(fails ? AdState.Idle : AdState.Loaded, ad.State);
        Assert.Single(rig.Random.Draws);
    }

    [Theory]
    [InlineData(0, false, true, null)]
    [InlineData(100, false, true, "No fill")]
    [InlineData(0, true, true, "No fill")]
    [InlineData(0, false, false, "No connection")]
    public void FixedOutcomesDrawNothing(int chance, bool failLoads, bool online, string? expected)
    {
        // No draws are scripted, since a chance of 0 or 100, forced failures and a missing
        // connection settle the result without the random source. A needless draw would shift the
        // sequence the game sees.
        var rig = new AdsRig(online: online);
        var ad = rig.Adapter<AdmobMngr>(new LocalNetworkInfor { loadSeconds = 0.5f, failChance = chance, failLoads = failLoads }).Network.CreateInterstitial("a-inter");
        string? error = null;
        ad.OnFailedToLoad = e => error = e;

        ad.LoadAd();
        rig.WaitForLoads();

        Assert.Equal(expected, error);
        Assert.Empty(rig.Random.Draws);
    }

    [Fact]
    public void AZeroLoadTimeStillReportsOnALaterFrame()
    {
        var rig = new AdsRig();
        var admob = rig.Adapter<AdmobMngr>(new LocalNetworkInfor { loadSeconds = 0, failLoads = true });
        admob.Init("", "", "a-video"); // a failed video load asks again at once

        // Each failure triggers a new request, so a failure reported inside the load call itself
        // would recurse without end.
        rig.Host.RunFrames(5);

        // The first request plus at most one retry in each of five frames gives the upper bound of
        // 6; at least 2 shows that the retry happens.
        Assert.InRange(admob.Network.Requests, 2, 6);
    }

    [Fact]
    public void InterstitialBlocksTheSceneAndClosesOnlyAfterItsCount()
    {
        var (rig, admob) = LoadedAdmob();
        int sceneClicks = 0;
        // The button covers the whole scene, so any tap that slips past the ad raises sceneClicks.
        var sceneButton = Ui.Button(rig.Host.SceneRoot, "Under", 0, 0, 720, 1280, null, onClick: () => sceneClicks++);
        Assert.True(admob.ShowInterstitial());
        rig.Host.RunFrame();
        Assert.Equal("Close in 3", rig.LabelText("InterstitialAd", "Close/Text"));

        rig.Host.Tap(sceneButton.Node);
        // Pressing Close or Esc during the count must do nothing, neither closing the ad nor
        // remembering the request for later.
        rig.Press("InterstitialAd", "Close");
        rig.Host.Input.KeyDown(Key.Escape);
        rig.Host.RunFrame();
        Assert.NotNull(rig.Interstitial);
        Assert.Equal(0, sceneClicks);

        rig.Host.RunSeconds(2); // about 2.1 s since it opened
        Assert.Equal("Close in 1", rig.LabelText("InterstitialAd", "Close/Text"));
        rig.Host.RunSeconds(1);
        Assert.Equal("Close", rig.LabelText("InterstitialAd", "Close/Text"));
        rig.Press("InterstitialAd", "Close");

        Assert.Null(rig.Interstitial);
        rig.Host.Tap(sceneButton.Node);
        Assert.Equal(1, sceneClicks);
    }

    [Fact]
    public void EscClosesAnInterstitialOnceItCanBeClosed()
    {
        var (rig, admob) = LoadedAdmob();
        admob.ShowInterstitial();
        // Just over the three seconds of the close count.
        rig.Host.RunSeconds(3.1);

        rig.Host.Input.KeyDown(Key.Escape);
        rig.Host.RunFrame();

        Assert.Null(rig.Interstitial);
    }

    [Fact]
    public void RewardedVideoCountsDownAndTurnsSkipIntoCloseAtItsEnd()
    {
        var (rig, admob) = LoadedAdmob();
        admob.ShowVideo(null);
        rig.Host.RunFrame();
        Assert.Equal("4", rig.LabelText("RewardedVideoAd", "Countdown/Text"));
        Assert.Equal("Skip", rig.LabelText("RewardedVideoAd", "Skip/Text"));

        rig.Host.RunSeconds(2.5);
        // 1.5 of the 4 seconds are left, and the label rounds up, so it reads 2.
        Assert.Equal("2", rig.LabelText("RewardedVideoAd", "Countdown/Text"));
        Assert.False(rig.Video!.IsFinished);

        // Brings the total to 4.1 seconds, just past the end of the video.
        rig.Host.RunSeconds(1.6);
        Assert.True(rig.Video!.IsFinished);
        Assert.Equal("Close", rig.LabelText("RewardedVideoAd", "Skip/Text"));
        Assert.Equal("Reward earned!", rig.LabelText("RewardedVideoAd", "RewardNote"));
    }

    [Fact]
    public void EscSkipsARewardedVideo()
    {
        var rig = new AdsRig();
        var orbis = rig.Adapter<OrbisAdsMngr>();
        orbis.Init("o-game");
        rig.WaitForLoads();
        int finished = 0, skipped = 0;
        orbis.ShowRewardedAd(() => finished++, () => skipped++);
        // One second into a four-second video, so Esc has to count as a skip and not as a finish.
        rig.Host.RunSeconds(1);

        rig.Host.Input.KeyDown(Key.Escape);
        rig.Host.RunFrame();

        Assert.Null(rig.Video);
        Assert.Equal((0, 1), (finished, skipped));
    }

    [Fact]
    public void AnOpenAdOutlivesASceneLoad()
    {
        var (rig, admob) = LoadedAdmob();
        rig.Host.Scenes.Register("Other", root => Ui.Node(root, "Thing"));
        admob.ShowInterstitial();

        rig.Host.Scenes.Load("Other");
        rig.Host.RunFrame();

        Assert.NotNull(rig.Interstitial);
        // The overlay hangs under the kept root, which a scene load does not clear; under the
        // scene root it would vanish with the old scene.
        Assert.Same(rig.Host.KeptRoot, rig.Interstitial!.Node.Parent);
    }

    [Fact]
    public void AnAdThrownAwayWhileLoadingNeverReports()
    {
        var rig = new AdsRig();
        var ad = rig.Adapter<AdmobMngr>().Network.CreateInterstitial("a-inter");
        int events = 0;
        ad.OnLoaded = () => events++;
        ad.OnFailedToLoad = _ => events++;

        ad.LoadAd();
        // The load is still pending here; its end must reach neither callback, as the owner may be
        // gone by then.
        ad.Destroy();
        rig.WaitForLoads();

        Assert.Equal(0, events);
        Assert.False(ad.Show());
    }

    [Fact]
    public void ShowingAnAdThatIsNotLoadedOpensNothing()
    {
        var rig = new AdsRig();
        var network = rig.Adapter<AdmobMngr>().Network;
        var ad = network.CreateRewardedVideo("a-video");

        Assert.False(ad.Show());
        // A refused show must not be counted either.
        Assert.Equal(0, network.Shows);
        Assert.Null(rig.Video);
    }

    /// <summary>
    /// Stands in for a screen that reads keys in its own Update, and counts the presses that reach
    /// it.
    /// </summary>
    sealed class KeyWatcher : Component
    {
        public int Escapes, Enters;

        protected override void Update()
        {
            if (Game.Input.WasPressed(Key.Escape)) Escapes++;
            if (Game.Input.WasPressed(Key.Enter)) Enters++;
        }
    }

    [Fact]
    public void WhileAnAdIsOpenTheScreenUnderItGetsNoKeys()
    {
        // The mediation is started here, unlike in most tests above, and its own adapter opens the
        // ad.
        var rig = new AdsRig().Start();
        rig.WaitForLoads();
        var watcher = Ui.Node(rig.Host.SceneRoot, "Screen").AddComponent<KeyWatcher>();
        var field = Ui.TextInput(rig.Host.SceneRoot, "Name", 0, 0, 400, 80, 12);
        field.Focus();
        rig.Helper.Admob!.ShowInterstitial();
        // Opening the ad takes the focus from the field, otherwise typed keys would still go
        // there.
        Assert.Null(rig.Host.Input.Focused);

        foreach (var key in new[] { Key.Enter, Key.Escape })
        {
            rig.Host.Input.KeyDown(key);
            rig.Host.Input.KeyUp(key);
            rig.Host.RunFrame();
        }
        Assert.Equal((0, 0), (watcher.Escapes, watcher.Enters));
        Assert.NotNull(rig.Interstitial); // Esc cannot close it before its count

        rig.Host.RunSeconds(3.1);
        rig.Host.Input.KeyDown(Key.Escape);
        rig.Host.RunFrame();
        Assert.Null(rig.Interstitial);
        Assert.Equal(0, watcher.Escapes); // the Esc that closed the ad is the ad's

        // The key is released first so that the next KeyDown is a new press; with the ad gone, it
        // reaches the screen.
        rig.Host.Input.KeyUp(Key.Escape);
        rig.Host.Input.KeyDown(Key.Escape);
        rig.Host.RunFrame();
        Assert.Equal(1, watcher.Escapes);
    }
}
