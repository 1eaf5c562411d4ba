/*
 * Checks the debug keys of the ad mediation: which key opens which overlay, that F9 removes the
 * banner, and when the keys get bound at all. The tests start from a rig whose ads have loaded,
 * send one key through Press and look for the overlay under the host's kept root. Binding happens
 * either by a direct install or at start-up, through the launch options.
 */
using Swapblade.Ads.Debug;
using Swapblade.Engine.Input;
using Xunit;

namespace Swapblade.Tests.Ads;

public class DebugKeysTests
{
    static AdsRig Ready()
    {
        var rig = new AdsRig(AdsRig.MakeConfig(video: "admob")).Start();
        AdsDebugKeys.Install(rig.Host);
        // The second install must add no second node; EachKeyOpensItsFormat checks that a single
        // one stays under the kept root.
        AdsDebugKeys.Install(rig.Host);
        rig.WaitForLoads();
        return rig;
    }

    void Press(AdsRig rig, Key key)
    {
        rig.Host.Input.KeyDown(key);
        rig.Host.Input.KeyUp(key);
        rig.Host.RunFrame();
    }

    [Theory]
    [InlineData(Key.F6, "BannerAd")]
    [InlineData(Key.F7, "InterstitialAd")]
    [InlineData(Key.F8, "RewardedVideoAd")]
    [InlineData(Key.E, "RewardedVideoAd")]
    public void EachKeyOpensItsFormat(Key key, string overlay)
    {
        var rig = Ready();
        Press(rig, key);
        // F6 gets another load time before its overlay is looked for, while the other keys must
        // open theirs within the one frame that Press runs.
        if (key == Key.F6) rig.WaitForLoads();

        Assert.NotNull(rig.Overlay(overlay));
        Assert.Single(rig.Host.KeptRoot.Children, c => c.Name == AdsDebugKeys.NodeName);
    }

    [Fact]
    public void F9TakesTheBannerAway()
    {
        var rig = Ready();
        Press(rig, Key.F6);
        rig.WaitForLoads();

        Press(rig, Key.F9);

        Assert.Null(rig.Overlay("BannerAd"));
    }

    [Fact]
    public void TheSkippableVideoKeyPaysNothingAndLeavesTheRewardedPlacementReady()
    {
        var rig = Ready();
        var orbis = rig.Helper.OrbisAds!;

        Press(rig, Key.E);
        rig.SkipVideo();

        // E must show a video from another placement than this one, so skipping it uses up nothing
        // here and logs no reward outcome.
        Assert.True(orbis.IsRewardedAdReady());
        Assert.False(rig.Host.LogSink.Contains("The ad was"));
    }

    [Fact]
    public void TheDebugSwitchOfTheProgramBindsTheKeysAtStartUp()
    {
        var parsed = Swapblade.Runtime.Cli.CommandLine.Parse(new[] { "--debug", "--offline" }, Swapblade.Launch.LaunchFlags.All);
        Assert.Null(parsed.Error);
        // The options are static and outlive a host, so they are put back in the finally block;
        // the last assertion relies on that to see a start-up without keys.
        var before = LaunchOptions.Current;
        LaunchOptions.Current = parsed.Options!;
        try
        {
            var rig = new AdsRig().Start();
            Assert.NotNull(rig.Host.KeptRoot.FindChild(AdsDebugKeys.NodeName)?.GetComponent<Test>());
        }
        finally
        {
            LaunchOptions.Current = before;
        }
        Assert.Null(new AdsRig().Start().Host.KeptRoot.FindChild(AdsDebugKeys.NodeName));
    }

    [Fact]
    public void ETypedIntoATextFieldOpensNoVideo()
    {
        var rig = Ready();
        var field = Swapblade.Screens.Widgets.Ui.TextInput(rig.Host.SceneRoot, "Name", 0, 0, 400, 80, 12);
        // With the focus in a field, the same E that opens a video in the tests above has to count
        // as typing only.
        rig.Host.Input.Focused = field;

        Press(rig, Key.E);

        Assert.Null(rig.Video);
    }
}
