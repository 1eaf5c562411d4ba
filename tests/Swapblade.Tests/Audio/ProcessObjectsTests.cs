/*
 * Loads each catalogued scene as the first one on a new headless host and checks that the Firebase
 * helper and audio manager are there and belong to that host. A second test calls
 * ProcessObjects.Ensure twice on one host.
 */
using Swapblade.Ads;
using Swapblade.Screens;
using Swapblade.Screens.Sound;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Audio;

public class ProcessObjectsTests
{
    public static TheoryData<string> Scenes => new(SceneCatalog.Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AnySceneStartedFirstHasTheRunsObjects(string scene)
    {
        var host = TestHost.Create();
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(scene);
        host.RunFrames(2);

        Assert.NotNull(FirebaseHelper.Ins);
        Assert.Same(host, FirebaseHelper.Ins.Host);
        Assert.True(FirebaseHelper.Ins.IsReady);
        Assert.NotNull(AudioManager.Running(host));
    }

    [Fact]
    public void EnsuringTwiceAddsNothing()
    {
        var host = TestHost.Create();
        ProcessObjects.Ensure(host);
        int kept = host.KeptRoot.Children.Count;

        ProcessObjects.Ensure(host);

        // The count taken after the first call must hold, and nothing may land under the scene
        // root.
        Assert.Equal(kept, host.KeptRoot.Children.Count);
        Assert.Empty(host.SceneRoot.Children);
    }
}
