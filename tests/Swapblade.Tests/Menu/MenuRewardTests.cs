/*
 * Covers the menu's two rewarded-video buttons, one for coins and one for a life. WatchVideo plays
 * the whole course: wait for loading, tap, watch or skip, close. The tests then compare the
 * profile, the WATCH_VIDEO counter, the labels and the log. The opened video hangs under the
 * host's KeptRoot and not in the menu scene, so it is looked up there.
 */
using Swapblade.Ads;
using Swapblade.Languages;
using Swapblade.Profile;
using Xunit;

namespace Swapblade.Tests.Menu;

public class MenuRewardTests
{
    /// <summary>Presses a reward button once the video has loaded, then watches the video to its end and closes it.</summary>
    static void WatchVideo(MenuFixture f, string button, bool toTheEnd = true)
    {
        // Both waits come from the ad settings plus 0.1 s, so the tests keep working when the load
        // or video length is changed there.
        var network = AdsHelper.Ins!.apiInfor!.networks.admob;
        f.Wait(network.loadSeconds + 0.1);
        f.Tap(button);
        var video = f.Host.KeptRoot.FindChild("RewardedVideoAd") ?? throw new Xunit.Sdk.XunitException("no video opened");
        if (toTheEnd) f.Wait(network.videoSeconds + 0.1);
        // The same Skip node closes the video in both cases. Whether the reward is paid depends on
        // the time watched before it is pressed.
        f.Host.Tap(video.Find("Skip")!);
        Assert.Null(f.Host.KeptRoot.FindChild("RewardedVideoAd"));
    }

    // How the video cannot be had → what the button says.
    [Theory]
    [InlineData("loading", "No video is ready yet. Try again in a moment.")]
    [InlineData("offline", "No connection: videos need the internet.")]
    [InlineData("off", "Videos are switched off in this game.")]
    public void AVideoButtonThatCannotShowAVideoSaysWhy(string why, string said)
    {
        // The fixture's 1.2 s of settling is shorter than the load, so the "loading" case needs no
        // setup of its own.
        var f = new MenuFixture();
        if (why == "offline") f.Host.Network.IsReachable = false;
        if (why == "off") AdsHelper.Ins!.apiInfor!.ads.control.video = "";
        // Pressed before any video has loaded.
        f.Tap("ButtonWatchHeart");

        Assert.Null(f.Host.KeptRoot.FindChild("RewardedVideoAd"));
        var reason = f.Find("VideoReason").GetComponent<Swapblade.Engine.UI.Label>()!;
        Assert.Equal(said, reason.Text);
        Assert.Equal(0, ChallengeDatas.GetChallenge(CounterNames.WATCH_VIDEO));
        // It fades and goes.
        f.Wait(2.6);
        // Asks the scene root directly because the fixture's Find throws on a missing node, and
        // missing is the expected result.
        Assert.Null(f.Host.SceneRoot.Find("VideoReason"));
    }

    [Fact]
    public void AWatchedCoinVideoPaysThreeHundredCoins()
    {
        var f = new MenuFixture();

        WatchVideo(f, "ButtonWatchCoin");

        // A new player has 10 coins, and the video adds 300.
        Assert.Equal(310, PlayerData.GetPlayerCoin());
        Assert.Equal("310", f.Text("TextCoins"));
        Assert.Equal(1, ChallengeDatas.GetChallenge(CounterNames.WATCH_VIDEO));
        Assert.Equal(1, f.Events("Ads_Add_Coin"));
        Assert.Equal(1, f.LogLines("showed"));
    }

    [Fact]
    public void ASkippedVideoPaysNothing()
    {
        var f = new MenuFixture();

        WatchVideo(f, "ButtonWatchCoin", toTheEnd: false);

        Assert.Equal(10, PlayerData.GetPlayerCoin());
        Assert.Equal(0, ChallengeDatas.GetChallenge(CounterNames.WATCH_VIDEO));
        Assert.Equal(0, f.Events("Ads_Add_Coin"));
    }

    [Fact]
    public void ALifeVideoGivesALifeBackWhenOneIsMissing()
    {
        // 1500 s at 600 s a life is two and a half lives, so three of the five are missing and 2
        // remain. The video takes one life's worth off, leaving about 900 s, which is two missing
        // and 3 left.
        var f = new MenuFixture(MenuFixture.LivesFullIn(1500));
        Assert.Equal(2, PlayerData.lifes);

        WatchVideo(f, "ButtonWatchHeart");
        f.Wait(0.1);

        Assert.Equal(3, PlayerData.lifes);
        Assert.Equal(3, f.Find("Lives").Children.Count(h => h.GetComponent<Swapblade.Engine.UI.Image>()!.Color == Swapblade.Screens.Widgets.HeartsRow.Full));
        Assert.Equal(1, ChallengeDatas.GetChallenge(CounterNames.WATCH_VIDEO));
    }

    [Fact]
    public void ALifeVideoAtFullLivesAddsNothingButStillCounts()
    {
        var f = new MenuFixture();
        var fullAt = PlayerData.TimeFullLife;

        WatchVideo(f, "ButtonWatchHeart");
        f.Wait(0.1);

        Assert.Equal(5, PlayerData.lifes);
        // The refill time must stay put: moving it earlier at full lives would store up a spare
        // life.
        Assert.Equal(fullAt, PlayerData.TimeFullLife);
        Assert.Equal(1, ChallengeDatas.GetChallenge(CounterNames.WATCH_VIDEO));
        Assert.Equal(1, f.Events("Ads_Add_Life"));
        Assert.Equal(1, f.LogLines("showed"));
    }
}
