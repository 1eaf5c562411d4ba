/*
 * Runs the popup that appears when PLAY is pressed without a life, and the ways out of it: OK,
 * Esc, the next life arriving and a watched video. Every test starts from the same helper, which
 * leaves the stage popup open beneath this one. Time is moved in two ways: the manual clock is
 * advanced for the wait for lives, and the host runs seconds for the loading and playing of the
 * video.
 */
using Swapblade.Ads;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Map;
using Swapblade.Screens.Prompts;
using Xunit;

namespace Swapblade.Tests.Map;

/// <summary>PLAY with no life left opens "No lives left": the live wait for the next life, a video for a life, OK.</summary>
public class NoLivesPopupTests
{
    /// <summary>The map with every life spent, stage 1's popup open and PLAY pressed.</summary>
    static MapFixture NoLivesAndPlayPressed(bool online = true)
    {
        var f = new MapFixture();
        f.Host.Network.IsReachable = online;
        // The fixture's own clock is needed to work out this moment, and by then the map has been
        // loaded once. It is loaded again to start with the lives spent: 5 * 600 = 3000 seconds
        // until they are full.
        MapFixture.LivesMissing(f.Prefs, f.Clock, 5);
        f.Host.Scenes.Load(MapScene.Name);
        f.Host.RunFrames(2);
        f.OpenStage(1);
        f.TapPlay();
        return f;
    }

    /// <summary>
    /// Needs exactly two digits for the minutes: "09:58" gives 9 * 60 + 58 = 598.
    /// </summary>
    static int Seconds(string mmss) => int.Parse(mmss[..2]) * 60 + int.Parse(mmss[3..]);

    static bool Open(MapFixture f) => f.Find("NoLivesPopup").ActiveSelf;

    static string Countdown(MapFixture f) => f.Find("NoLivesPopup").Find("Countdown")!.GetComponent<Label>()!.Text;

    [Fact]
    public void PlayWithNoLifeOpensThePopupWhoseCountdownRunsWithTheClock()
    {
        var f = NoLivesAndPlayPressed();
        f.Host.RunFrame();

        Assert.True(Open(f));
        Assert.Equal(MapScene.Name, f.Host.Scenes.CurrentScene);
        Assert.Equal(Texts.Prompts.NoLivesTitle.ToString(), f.Find("NoLivesPopup").Find("Title")!.GetComponent<Label>()!.Text);
        Assert.Matches("^(10:00|09:5[0-9])$", Countdown(f));
        int before = Seconds(Countdown(f));

        f.Clock.Advance(61);
        f.Host.RunFrame();
        // 61 seconds cross a minute, so the texts are compared as seconds, with one second of room
        // either way.
        Assert.InRange(Seconds(Countdown(f)), before - 62, before - 60);
        Assert.Equal(Countdown(f), f.Text("LivesCounter"));
    }

    [Fact]
    public void OkAndEscCloseIt()
    {
        var f = NoLivesAndPlayPressed();
        f.Host.Tap(f.Find("NoLivesPopup").Find("ButtonOk")!);
        Assert.False(Open(f));
        Assert.True(f.PopupOpen, "the stage popup stays");

        f.TapPlay();
        Assert.True(Open(f));
        f.Host.Input.KeyDown(Key.Escape);
        f.Host.RunFrame();
        Assert.False(Open(f));
        Assert.True(f.PopupOpen);
    }

    [Fact]
    public void TheNextLifeEndsTheWaitAndPlayGoesToTheBattle()
    {
        var f = NoLivesAndPlayPressed();
        // One life takes 600 seconds, so one of the five is back and the popup must close without
        // a tap.
        f.Clock.Advance(600);
        f.Host.RunFrames(2);
        Assert.False(Open(f));

        f.TapPlay();
        f.Host.RunSeconds(0.3);
        Assert.Equal(GameScene.Name, f.Host.Scenes.CurrentScene);
    }

    [Fact]
    public void AWatchedVideoGivesALifeAndClosesThePopup()
    {
        var f = NoLivesAndPlayPressed();
        var watch = f.Find("NoLivesPopup").Find("ButtonWatchLife")!;
        Assert.True(watch.ActiveInHierarchy);
        Assert.True(f.Host.Input.ReachesCentre(watch));

        var network = AdsHelper.Ins!.apiInfor!.networks.admob;
        // The video can be opened only once it has loaded, and its Skip button is tapped after its
        // full length; 0.1 seconds are added to both waits.
        f.Host.RunSeconds(network.loadSeconds + 0.1);
        f.Host.Tap(watch);
        var video = f.Host.KeptRoot.FindChild("RewardedVideoAd") ?? throw new Xunit.Sdk.XunitException("no video opened");
        f.Host.RunSeconds(network.videoSeconds + 0.1);
        f.Host.Tap(video.Find("Skip")!);
        f.Host.RunFrames(2);

        Assert.Equal(1, PlayerData.lifes);
        Assert.False(Open(f));
        Assert.Equal(1, ChallengeDatas.GetChallenge(CounterNames.WATCH_VIDEO));
    }

    [Fact]
    public void OfflineThereIsNoVideoToOfferAndThePanelClosesUp()
    {
        var f = NoLivesAndPlayPressed(online: false);
        Assert.True(Open(f));
        Assert.False(f.Find("NoLivesPopup").Find("ButtonWatchLife")!.ActiveInHierarchy);
        var ok = f.Find("NoLivesPopup").Find("ButtonOk")!;
        // With the video button gone the panel is shorter, and OK must still be within reach of
        // the pointer.
        Assert.True(f.Host.Input.ReachesCentre(ok));
        Assert.Equal(MapLayout.NoLivesPromptShort, f.Find("NoLivesPopup").Find("Panel")!.FindChild("Panel")!.Size.Y);
    }

    [Fact]
    public void AVideoNotLoadedYetSaysSoOverThePopup()
    {
        var f = NoLivesAndPlayPressed();
        // Tapped at once, without the loading time that the watched video is given, so a reason
        // appears and no life is added.
        f.Host.Tap(f.Find("NoLivesPopup").Find("ButtonWatchLife")!);
        Assert.Equal(Texts.Prompts.VideoNotReady.ToString(), f.Find("NoLivesPopup").Find("VideoReason")!.GetComponent<Label>()!.Text);
        Assert.Equal(0, PlayerData.lifes);
    }
}
