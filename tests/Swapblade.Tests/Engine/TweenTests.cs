/*
 * Checks tweens against values worked out by hand: easing curves, loops, delays, paths, and what
 * happens on kill, restart, replay or removal of the node. Scene gives a host and one node at the
 * origin; a test starts a tween on it, advances the host with RunTo and reads the node's
 * transform. RunTo takes a moment on the host's clock, not a duration, so the times within a test
 * count from the host's creation. Each host keeps its own time and its own tweens, which is why an
 * ended tween can be checked through the host's count.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Engine;

public class TweenTests
{
    // Quarter-second frames add up exactly, so every moment below is hit on the dot.
    const float Frame = 0.25f;

    static (HeadlessHost Host, Node Node) Scene()
    {
        var host = TestHost.Create();
        var node = new Node("moving");
        host.SceneRoot.AddChild(node);
        return (host, node);
    }

    /// <summary>
    /// Runs whole frames until the clock reaches the given moment, and none if it is already there:
    /// from 2.25, RunTo(host, 3) runs three. The small slack keeps a rounding error from adding a
    /// frame.
    /// </summary>
    static void RunTo(HeadlessHost host, double seconds)
    {
        while (host.Time.Time < seconds - 1e-9) host.RunFrame(Frame);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5, 0.5)]
    [InlineData(Ease.InSine, 0.5, 0.29289)]
    [InlineData(Ease.OutSine, 0.5, 0.70711)]
    [InlineData(Ease.InOutSine, 0.25, 0.14645)]
    [InlineData(Ease.InQuad, 0.5, 0.25)]
    [InlineData(Ease.OutQuad, 0.5, 0.75)]
    [InlineData(Ease.InOutQuad, 0.25, 0.125)]
    [InlineData(Ease.InCubic, 0.5, 0.125)]
    [InlineData(Ease.OutCubic, 0.5, 0.875)]
    [InlineData(Ease.InOutCubic, 0.25, 0.0625)]
    [InlineData(Ease.InQuart, 0.5, 0.0625)]
    [InlineData(Ease.OutQuart, 0.5, 0.9375)]
    [InlineData(Ease.InOutQuart, 0.25, 0.03125)]
    [InlineData(Ease.InQuint, 0.5, 0.03125)]
    [InlineData(Ease.OutQuint, 0.5, 0.96875)]
    [InlineData(Ease.InOutQuint, 0.25, 0.015625)]
    [InlineData(Ease.InExpo, 0.5, 0.03125)]
    [InlineData(Ease.OutExpo, 0.5, 0.96875)]
    [InlineData(Ease.InOutExpo, 0.25, 0.015625)]
    [InlineData(Ease.InCirc, 0.5, 0.13397)]
    [InlineData(Ease.OutCirc, 0.5, 0.86603)]
    [InlineData(Ease.InOutCirc, 0.25, 0.06699)]
    [InlineData(Ease.InBack, 0.5, -0.08770)]
    [InlineData(Ease.OutBack, 0.5, 1.08770)]
    [InlineData(Ease.InOutBack, 0.25, -0.09968)]
    [InlineData(Ease.InElastic, 0.5, -0.015625)]
    [InlineData(Ease.OutElastic, 0.5, 1.015625)]
    [InlineData(Ease.InOutElastic, 0.25, 0.01197)]
    [InlineData(Ease.InBounce, 0.5, 0.234375)]
    [InlineData(Ease.OutBounce, 0.5, 0.765625)]
    [InlineData(Ease.InOutBounce, 0.25, 0.1171875)]
    public void EachEasingCurvePassesThroughItsKnownPoint(Ease ease, double at, double expected)
    {
        // Most curves are sampled halfway, but the InOut ones at a quarter, because halfway they
        // pass through 0.5 whatever their shape. InOutCubic at 0.25 gives 4 × 0.25³ = 0.0625.
        var (host, node) = Scene();
        node.DoLocalMove(new Vector3(100, 0, 0), 1f).SetEase(ease);

        RunTo(host, at);
        // The move is 100 units long, so two decimals here check the curve itself to about four.
        Assert.Equal(expected * 100, node.LocalPosition.X, 2);
        RunTo(host, 1);
        Assert.Equal(100, node.LocalPosition.X, 4);
    }

    [Fact]
    public void TheDefaultCurveIsQuadraticEaseOut()
    {
        var (host, node) = Scene();
        node.DoLocalMove(new Vector3(100, 0, 0), 1f);
        RunTo(host, 0.5);
        // 100 × (1 − 0.5²) = 75.
        Assert.Equal(75, node.LocalPosition.X, 3);
    }

    // A linear move from 0 to 10 over 1 s; the value at each moment, and whether the tween has ended.
    [Theory]
    [InlineData(3, LoopType.Restart, 0.25, 2.5, false)]
    [InlineData(3, LoopType.Restart, 1.25, 2.5, false)]
    [InlineData(3, LoopType.Restart, 2.75, 7.5, false)]
    [InlineData(3, LoopType.Restart, 3.5, 10, true)]
    [InlineData(2, LoopType.Yoyo, 0.25, 2.5, false)]
    [InlineData(2, LoopType.Yoyo, 1.25, 7.5, false)]
    [InlineData(2, LoopType.Yoyo, 2.5, 0, true)]
    [InlineData(3, LoopType.Yoyo, 3.5, 10, true)]
    [InlineData(-1, LoopType.Yoyo, 10.25, 2.5, false)]
    [InlineData(-1, LoopType.Yoyo, 11.25, 7.5, false)]
    [InlineData(-1, LoopType.Restart, 20.5, 5, false)]
    public void LoopsRestartOrGoBackAndForth(int loops, LoopType type, double at, double expected, bool ended)
    {
        var (host, node) = Scene();
        // Whole seconds count the passes and the remainder is the place within one. A yoyo runs
        // backwards on every second pass: 11.25 lies in the twelfth, a quarter of the way back, at
        // 7.5. So two yoyo loops end at 0 and three at 10. A count of −1 goes on without end.
        var tween = node.DoLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(loops, type);
        RunTo(host, at);
        Assert.Equal(expected, node.LocalPosition.X, 4);
        Assert.Equal(ended, tween.IsComplete);
    }

    [Fact]
    public void AYoyoLoopPlaysItsCurveBackwardsOnTheWayBack()
    {
        var (host, node) = Scene();
        node.DoLocalMove(new Vector3(10, 0, 0), 1f).SetLoops(-1, LoopType.Yoyo);
        RunTo(host, 1.25);
        // Back a quarter of the way from the end along the ease-out curve: 10 × (1 − 0.25²).
        Assert.Equal(9.375, node.LocalPosition.X, 4);
    }

    [Fact]
    public void ADelayHoldsTheStartAndTheStartValueIsReadWhenItEnds()
    {
        var (host, node) = Scene();
        int completions = 0;
        node.DoLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completions++);
        RunTo(host, 0.25);
        Assert.Equal(0, node.LocalPosition.X);
        // Moved while the delay still runs, to show that the start value is not taken when the
        // tween is made.
        node.LocalPosition = new Vector3(4, 0, 0);

        RunTo(host, 1.0);
        // The delay ended at 0.5 s with the node at 4, so half of the one-second move has passed:
        // 4 + 6 × 0.5 = 7.
        Assert.Equal(7, node.LocalPosition.X, 4);
        RunTo(host, 3);
        Assert.Equal(10, node.LocalPosition.X, 4);
        Assert.Equal(1, completions);
        // A finished tween leaves the host's list by itself.
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void ARestartedTweenPlaysAgainFromNowAsItWasSetUpAndMakesNothing()
    {
        var (host, node) = Scene();
        int completions = 0;
        var tween = node.DoLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completions++);
        RunTo(host, 2);
        Assert.Equal(0, host.Tweens.Count);
        // Restart must read its start anew: from here the second play goes from 4 to 10.
        node.LocalPosition = new Vector3(4, 0, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        tween.Restart();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, made);
        RunTo(host, 2.25);
        // Still 4 because the delay is played again too, from 2.0 to 2.5 s.
        Assert.Equal(4, node.LocalPosition.X);
        RunTo(host, 3.0);
        Assert.Equal(7, node.LocalPosition.X, 4);
        // Played again while it runs, it starts over from where it stands, stepped once a frame as before.
        tween.Restart();
        // Restarting a running tween must not enter it a second time, or it would be stepped twice
        // a frame.
        Assert.Equal(1, host.Tweens.Count);
        RunTo(host, 4.0);
        // The third play starts from 7 at 3.5 s, after its delay: 7 + 3 × 0.5 = 8.5.
        Assert.Equal(8.5, node.LocalPosition.X, 4);
        RunTo(host, 5);
        Assert.Equal(10, node.LocalPosition.X, 4);
        // Three plays but two completions, since the one cut short by the second Restart does not
        // count as completed.
        Assert.Equal(2, completions);
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void AKilledTweenRestartsAndAStartItWasGivenIsKept()
    {
        var (host, node) = Scene();
        var tween = node.DoLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).From(new Vector4(2, 0, 0, 0));
        RunTo(host, 0.5);
        tween.Kill();
        RunTo(host, 1);
        // Reached 2 + 8 × 0.5 = 6 when killed, and stays there.
        Assert.Equal(6, node.LocalPosition.X, 4);

        tween.Restart();
        RunTo(host, 1.25);
        // Played from the given start, 2 + 8 × 0.25 = 4. Had it read the node's place as its
        // start, this would be 7.
        Assert.Equal(4, node.LocalPosition.X, 4);
        RunTo(host, 2);
        Assert.Equal(10, node.LocalPosition.X, 4);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void ASpentTweenReplayedPlaysAsANewOneWouldAndMakesNothing()
    {
        var (host, node) = Scene();
        int completions = 0;
        var tween = node.DoLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);
        Assert.False(tween.Spent);
        // Replay is refused while the tween is still in use, and the refused call must leave it
        // running as it was set up.
        Assert.Throws<InvalidOperationException>(() => tween.Replay(new Vector4(1, 0, 0, 0), 1f));
        // Delay and two loops take 2.5 s, so the tween is over by now and the yoyo has brought the
        // node back to 0.
        RunTo(host, 3);
        Assert.True(tween.Spent);
        Assert.Equal(1, completions);

        // Starts where the node stands, so that a new tween on the twin can serve as the measure
        // for the replayed one.
        var twin = new Node("twin") { LocalPosition = node.LocalPosition };
        host.SceneRoot.AddChild(twin);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var replayed = tween.Replay(new Vector4(20, 4, 0, 0), 2f);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // Made after the measurement, so that its own allocations are not counted.
        var fresh = twin.DoLocalMove(new Vector3(20, 4, 0), 2f);

        Assert.Same(tween, replayed);
        Assert.Equal(0, made);
        // Unlike Restart, Replay drops the earlier set-up and returns to the defaults; the
        // completion callback goes too, which the unchanged count of 1 shows below.
        Assert.Equal((0f, Ease.OutQuad, 1, LoopType.Restart), (replayed.Delay, replayed.Ease, replayed.Loops, replayed.LoopType));
        Assert.True(replayed.IsActive);
        // Both tweens start at 3 s and end at 5 s; the loop runs on to 5.5 to see them rest at the
        // target.
        for (double t = 3.25; t <= 5.5; t += Frame)
        {
            RunTo(host, t);
            Assert.Equal(twin.LocalPosition, node.LocalPosition);
        }
        Assert.Equal(new Vector3(20, 4, 0), node.LocalPosition);
        Assert.Equal(1, completions);
        Assert.True(replayed.Spent && fresh.Spent);
    }

    [Fact]
    public void ATweenWithoutDurationIsAPlainSet()
    {
        var (host, node) = Scene();
        var tween = node.DoScale(2f, 0f);
        // One frame is enough for both the value and the completion.
        host.RunFrame();
        Assert.Equal(new Vector3(2), node.LocalScale);
        Assert.True(tween.IsComplete);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 3, 0)]
    [InlineData(5, 3, 2)]
    [InlineData(7, 3, 4)]
    public void APathRunsAtAnEvenSpeedAlongStraightSegments(double at, float x, float y)
    {
        var (host, node) = Scene();
        // From the origin to (3, 0) and up to (3, 4): seven units in seven seconds.
        node.DoPath(new[] { new Vector3(3, 0, 0), new Vector3(3, 4, 0) }, 7f).SetEase(Ease.Linear);
        // At 5 s the point is 3 units along the first segment and 2 up the second, (3, 2). Were
        // the time shared equally between the segments, 3.5 s each, x at 2 s would be about 1.71
        // instead of 2.
        RunTo(host, at);
        Assert.Equal(x, node.Position.X, 4);
        Assert.Equal(y, node.Position.Y, 4);
    }

    [Fact]
    public void ALocalPathMovesInTheParentsUnits()
    {
        var (host, parent) = Scene();
        parent.LocalScale = new Vector3(2);
        parent.LocalPosition = new Vector3(100, 0, 0);
        var child = new Node("child");
        parent.AddChild(child);
        child.DoLocalPath(new[] { new Vector3(0, 10, 0) }, 1f).SetEase(Ease.Linear);
        RunTo(host, 0.5);
        Assert.Equal(new Vector3(0, 5, 0), child.LocalPosition);
        // The parent doubles and shifts: 5 local units up become 10, and its own x of 100 is
        // added.
        Assert.Equal(new Vector3(100, 10, 0), child.Position);
    }

    [Fact]
    public void ColoursRotationsAndValuesFollowTheirCurve()
    {
        var (host, node) = Scene();
        var image = node.AddComponent<Image>();
        var slider = node.AddComponent<Slider>();
        image.DoFade(0f, 1f).SetEase(Ease.Linear);
        slider.DoValue(1f, 1f).SetEase(Ease.Linear);
        node.DoRotate(90f, 1f).SetEase(Ease.Linear);
        RunTo(host, 0.25);
        Assert.Equal(0.75f, image.Color.A, 4);
        // A fade touches only the alpha; the colour channels keep their values.
        Assert.Equal(1f, image.Color.R);
        Assert.Equal(0.25f, slider.Value, 4);
        Assert.Equal(22.5f, node.LocalRotation, 4);
    }

    [Fact]
    public void ValuesDependOnTimeNotOnHowItWasCutIntoFrames()
    {
        var (coarse, a) = Scene();
        var (fine, b) = Scene();
        a.DoLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.OutBounce);
        b.DoLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.OutBounce);
        coarse.RunFrame(0.5f);
        // Eight frames of 0.0625 s make the same 0.5 s as the single frame on the other host.
        for (int i = 0; i < 8; i++) fine.RunFrame(0.0625f);
        Assert.Equal(a.LocalPosition.X, b.LocalPosition.X, 4);
    }

    [Fact]
    public void KilledTweensAndTweensOfRemovedNodesStopWhereTheyAre()
    {
        var (host, node) = Scene();
        var other = new Node("other");
        host.SceneRoot.AddChild(other);
        var tween = node.DoLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        other.DoLocalMove(new Vector3(10, 0, 0), 1f);
        RunTo(host, 0.5);
        tween.Kill();
        other.Destroy();
        // Runs to the moment both moves would have ended, so a tween that was still alive would
        // show in the position or the count.
        RunTo(host, 1);
        Assert.Equal(5, node.LocalPosition.X, 4);
        Assert.Equal(0, host.Tweens.Count);
    }

    [Fact]
    public void ADespawnedPoolCopyIsNotMovedByItsOldTween()
    {
        var (host, template) = Scene();
        template.SetActive(false);
        var copy = host.Pool.Spawn(template, Vector3.Zero, host.SceneRoot);
        copy.DoLocalMove(new Vector3(10, 0, 0), 1f);
        RunTo(host, 0.5);
        host.Pool.Despawn(copy);

        // Spawned again at 0.5 s while the old move had half its second left; running to 2 s gives
        // it every chance to pull the copy away from x = 50.
        var again = host.Pool.Spawn(template, new Vector3(50, 0, 0), host.SceneRoot);
        RunTo(host, 2);
        Assert.Same(copy, again);
        Assert.Equal(new Vector3(50, 0, 0), again.Position);
    }
}
