/*
 * Checks the black overlay's fade and the camera's wait routines by stepping a headless host
 * through time with RunSeconds. Between steps the tests read the overlay's alpha, its enabled flag
 * or a call counter. Each test builds its own host, and its checks depend on the total of seconds
 * run so far, so the RunSeconds calls must keep their order.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Flow;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Flow;

public class SceneFaderTests
{
    [Fact]
    public void AScreenOpensOutOfBlackOverPointEightSecondsAndThenDropsTheOverlay()
    {
        var host = TestHost.Create();
        var fader = SceneTransition.BuildFadeIn(host.SceneRoot);
        var overlay = fader.fadeOutUIImage!;
        Assert.Equal(1f, overlay.Color.A);
        Assert.False(overlay.RaycastTarget);

        // Half of the 0.8 seconds have passed, so alpha is near 1 - 0.4 / 0.8 = 0.5; the band
        // leaves room for whole frames.
        host.RunSeconds(0.4);
        Assert.InRange(overlay.Color.A, 0.45f, 0.55f);
        host.RunSeconds(0.42);
        Assert.False(overlay.Enabled);
    }

    [Fact]
    public void FadingInIsTheMirrorAndLeavesTheOverlayOn()
    {
        var host = TestHost.Create();
        var fader = SceneTransition.BuildFadeIn(host.SceneRoot);
        // The opening fade must be over first, so that the checks below show the new fade turning
        // the overlay on again from alpha 0.
        host.RunSeconds(1);
        fader.StartRoutine(fader.Fade(FadeDirection.In));
        Assert.True(fader.fadeOutUIImage!.Enabled);
        Assert.Equal(0f, fader.fadeOutUIImage.Color.A);
        host.RunSeconds(0.4);
        Assert.InRange(fader.fadeOutUIImage.Color.A, 0.45f, 0.55f);
        host.RunSeconds(1);
        Assert.True(fader.fadeOutUIImage.Enabled);
        Assert.InRange(fader.fadeOutUIImage.Color.A, 0.98f, 1f);
    }

    [Fact]
    public void FaceInCallsItsActionAfterItsWaitAndFaceOutOnlyWaits()
    {
        var host = TestHost.Create();
        var owner = Ui.Node(host.SceneRoot, "Camera").AddComponent<CameraController>();
        int called = 0;
        var faceIn = owner.StartRoutine(CameraController.FaceIn(() => called++, 0.25f));
        // The default wait is only bracketed: still running at 0.3 seconds, done by 0.55.
        var faceInDefault = owner.StartRoutine(CameraController.FaceIn());
        var faceOut = owner.StartRoutine(CameraController.FaceOut(0.1f));

        host.RunSeconds(0.2);
        Assert.Equal(0, called);
        Assert.True(faceOut.IsDone);
        host.RunSeconds(0.1);
        Assert.Equal(1, called);
        Assert.False(faceInDefault.IsDone);
        host.RunSeconds(0.25);
        Assert.True(faceIn.IsDone && faceInDefault.IsDone);
        Assert.Equal(1, called);
    }
}
