/*
 * Pins down when routines, waits and delayed calls resume, counted in frames, fixed steps and
 * scaled seconds, and how they end with their owner. Run builds a host with one Runner node; the
 * Runner's Start, which comes with the first frame, starts the routine body the test supplied.
 * Bodies write frame or fixed step numbers into the Runner's lists, and the test compares those
 * once it has run the host on. The host's step sets the frame length, so the expected frame
 * numbers can be worked out by hand.
 */
using System.Collections;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;
using Swapblade.Engine.Tweens;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Engine;

public class RoutineTests
{
    /// <summary>Runs a routine given by the test from its Start, and records what the routine notes down.</summary>
    sealed class Runner : Component
    {
        public Func<Runner, IEnumerator>? Body;
        public readonly List<long> Frames = new();
        public readonly List<long> FixedSteps = new();
        /// <summary>
        /// The hooks are looked up at each call, so a test may set them after Run returns, as long
        /// as no frame has run yet that needed them.
        /// </summary>
        public Action<Runner>? OnFixed;
        public Action<Runner>? OnStart;

        protected override void Start()
        {
            OnStart?.Invoke(this);
            if (Body != null) StartRoutine(Body(this));
        }

        protected override void FixedUpdate() => OnFixed?.Invoke(this);

        public void Note() => Frames.Add(Game.Time.FrameCount);
    }

    /// <summary>
    /// Runs no frame itself: the caller can still set the time scale, set hooks or hide the node
    /// before Start happens.
    /// </summary>
    static (HeadlessHost Host, Runner Runner) Run(Func<Runner, IEnumerator> body, float step = 1f / 60f)
    {
        var host = TestHost.Create();
        host.Step = step;
        var node = new Node("runner");
        host.SceneRoot.AddChild(node);
        // The body goes in with the new object, so it is in place whenever Start comes.
        var runner = node.AddComponent(new Runner { Body = body });
        return (host, runner);
    }

    static IEnumerator WaitThenNote(Runner r, float seconds)
    {
        yield return WaitCache.Get(seconds);
        r.Note();
    }

    // Started in frame 1; the frame in which a wait of that many seconds ends.
    [Theory]
    [InlineData(0.5f, 1f / 60f, 31)]
    [InlineData(1f, 1f / 60f, 61)]
    [InlineData(1f, 0.1f, 11)]
    [InlineData(0.25f, 0.2f, 3)]
    [InlineData(0f, 0.1f, 2)]
    public void AWaitOfSecondsEndsOnTheFrameThatReachesIt(float seconds, float step, long expectedFrame)
    {
        // The wait ends on the first frame at or past its time, counted from frame 1. With 0.2 s
        // frames, 0.25 s takes two of them and ends in frame 3; a wait of zero still costs one
        // frame and ends in frame 2.
        var (host, runner) = Run(r => WaitThenNote(r, seconds), step);
        // The five extra frames would expose a routine that resumed late or noted twice.
        host.RunFrames((int)expectedFrame + 5);
        Assert.Equal(new[] { expectedFrame }, runner.Frames);
    }

    static IEnumerator NoteEachFrame(Runner r)
    {
        r.Note();
        yield return null;
        r.Note();
        yield return null;
        r.Note();
    }

    [Fact]
    public void YieldingNullWaitsExactlyOneFrame()
    {
        var (host, runner) = Run(NoteEachFrame);
        host.RunFrames(5);
        // The first entry is 1 because the body runs up to its first yield in the very frame that
        // starts it.
        Assert.Equal(new long[] { 1, 2, 3 }, runner.Frames);
    }

    [Fact]
    public void AFixedStepWaitResumesOnceInEveryLaterFixedStep()
    {
        static IEnumerator CountFixedSteps(Runner r)
        {
            while (true)
            {
                yield return WaitCache.FixedStep;
                r.FixedSteps.Add(r.Node.Host!.Time.FixedStepCount);
            }
        }
        var (host, runner) = Run(CountFixedSteps);
        host.RunSeconds(1);
        Assert.InRange(runner.FixedSteps.Count, 49, 50);
        // One resume per fixed step, never two in the same one.
        Assert.Equal(runner.FixedSteps.Distinct().Count(), runner.FixedSteps.Count);
        // With no step repeated, this shows none was skipped either: 50 resumes beginning in step
        // n must end in step n + 49.
        Assert.Equal(runner.FixedSteps[0] + runner.FixedSteps.Count - 1, runner.FixedSteps[^1]);
    }

    [Fact]
    public void ARoutineStartedInAFixedStepWaitsForTheNextOne()
    {
        long startedIn = -1, resumedIn = -1;
        IEnumerator Body(Runner r)
        {
            // Set ahead of the first yield, which also closes the guard in OnFixed so that the
            // routine is started only once.
            startedIn = r.Node.Host!.Time.FixedStepCount;
            yield return WaitCache.FixedStep;
            resumedIn = r.Node.Host!.Time.FixedStepCount;
        }
        // The Start routine is empty here, since the one under test has to begin inside a fixed
        // step.
        var (host, runner) = Run(_ => Empty());
        runner.OnFixed = r =>
        {
            if (startedIn < 0) r.StartRoutine(Body(r));
        };
        host.RunFrames(10);
        Assert.Equal(startedIn + 1, resumedIn);
    }

    static IEnumerator Empty()
    {
        yield break;
    }

    [Theory]
    [InlineData(0.5f, 61)]
    [InlineData(2f, 16)]
    public void WaitsRunOnScaledTime(float timeScale, long expectedFrame)
    {
        // At 60 frames a second, half speed stretches 0.5 s to 60 frames and ends in frame 61;
        // double speed shrinks it to 15 frames and ends in frame 16.
        var (host, runner) = Run(r => WaitThenNote(r, 0.5f));
        host.Time.TimeScale = timeScale;
        host.RunFrames(100);
        Assert.Equal(new[] { expectedFrame }, runner.Frames);
    }

    [Fact]
    public void TimeScaleZeroHoldsWaitsAndFixedSteps()
    {
        int fixedSteps = 0;
        var (host, runner) = Run(r => WaitThenNote(r, 0.1f));
        runner.OnFixed = _ => fixedSteps++;
        // Set before the first frame, so the wait begins with time already standing still.
        host.Time.TimeScale = 0;
        host.RunSeconds(2);
        Assert.Empty(runner.Frames);
        Assert.Equal(0, fixedSteps);
        host.Time.TimeScale = 1;
        // 0.2 s is ample for the 0.1 s wait, which must have been held rather than dropped.
        host.RunSeconds(0.2);
        Assert.Single(runner.Frames);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void ARoutineEndsWithItsBehaviourAndNeverComesBack(string how)
    {
        static IEnumerator Forever(Runner r)
        {
            while (true)
            {
                r.Note();
                yield return null;
            }
        }
        var (host, runner) = Run(Forever);
        host.RunFrames(3);
        switch (how)
        {
            case "disable": runner.Enabled = false; break;
            case "deactivate": runner.Node.SetActive(false); break;
            default: runner.Node.Destroy(); break;
        }
        // Counted after the stop, so that any later note, before or after the behaviour is
        // switched on again, fails the test.
        int noted = runner.Frames.Count;
        host.RunFrames(3);
        // Switching back on must not revive the routine. A destroyed node has no way back, so that
        // case just runs on.
        if (how == "disable") runner.Enabled = true;
        if (how == "deactivate") runner.Node.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(noted, runner.Frames.Count);
        // The host must also have let go of the routine, not merely stopped resuming it.
        Assert.Equal(0, host.Routines.Count);
    }

    [Fact]
    public void ARoutineOnAHiddenBehaviourIsRefusedWithALogLine()
    {
        var (host, runner) = Run(_ => Empty());
        runner.Node.SetActive(false);
        // A refused start still returns a routine object, already done, so callers need no null
        // check; the body does not run even to its first yield.
        var routine = runner.StartRoutine(NoteEachFrame(runner));
        host.RunFrames(3);
        Assert.True(routine.IsDone);
        Assert.Empty(runner.Frames);
        Assert.Contains("not started", Assert.Single(host.LogSink.Lines));
    }

    [Fact]
    public void ARepeatedCallComesAtOnceAndThenEverySecond()
    {
        var times = new List<double>();
        var (host, runner) = Run(_ => Empty(), step: 0.1f);
        runner.OnStart = r => r.InvokeRepeating(() => times.Add(host.Time.Time), 0f, 1f);
        host.RunSeconds(3.05);
        // Start runs in the frame at 0.1 s and a zero delay is served in that same frame, so the
        // calls fall on 0.1 plus whole seconds. The run of 3.05 s ends on the whole frame at 3.1
        // s. Rounding hides the error of adding up float steps.
        Assert.Equal(new[] { 0.1, 1.1, 2.1, 3.1 }, times.Select(t => Math.Round(t, 3)));
    }

    [Fact]
    public void ADelayedCallAndADelayedRemovalComeOnTime()
    {
        int called = 0;
        var (host, runner) = Run(_ => Empty(), step: 0.1f);
        var doomed = new Node("doomed");
        host.SceneRoot.AddChild(doomed);
        runner.Invoke(() => called++, 0.5f);
        doomed.Destroy(0.5f);
        // With 0.1 s frames this stops at 0.4 s, one frame short of both deadlines; the next run
        // reaches 0.5 s.
        host.RunSeconds(0.35);
        Assert.Equal(0, called);
        Assert.False(doomed.IsDestroyed);
        host.RunSeconds(0.1);
        Assert.Equal(1, called);
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void ADelayedCallMadeAfterOthersEndedKeepsNothingOfThem()
    {
        var (host, runner) = Run(_ => Empty(), step: 0.1f);
        var other = new Node("other");
        host.SceneRoot.AddChild(other);
        var times = new List<double>();
        int once = 0;
        runner.InvokeRepeating(() => times.Add(host.Time.Time), 0f, 0.2f);
        runner.Invoke(() => once++, 0.1f);
        host.RunSeconds(0.45);
        // Time stands at 0.5 s and the next repeat is due at 0.6 s, the very frame that follows,
        // so a fourth entry would show that switching off had not stopped it.
        runner.Enabled = false;
        host.RunFrame();
        // Repeats are counted from the moment of the request, time 0, not from the first call: due
        // at 0, 0.2 and 0.4, with the first served in the first frame, at 0.1.
        Assert.Equal(new[] { 0.1, 0.2, 0.4 }, times.Select(t => Math.Round(t, 3)));
        Assert.Equal(1, once);

        // Made where the ended ones were: the first belongs to the node alone and comes once, the second too,
        // though the behaviour the ended ones belonged to is off.
        int byNode = 0, byOther = 0;
        host.Routines.After(other, 0.2f, () => byNode++);
        var later = other.AddComponent(new Runner());
        later.Invoke(() => byOther++, 0.2f);
        host.RunSeconds(1);
        Assert.Equal((1, 1), (byNode, byOther));
        Assert.Equal(3, times.Count);
    }

    [Fact]
    public void TheWaitCacheHandsOutOneObjectPerDuration()
    {
        // Routines waiting equally long share this one object, so a change to it would reach them
        // all.
        Assert.Same(WaitCache.Get(2f), WaitCache.Get(2f));
        Assert.NotSame(WaitCache.Get(2f), WaitCache.Get(2.5f));
        Assert.Equal(2f, WaitCache.Get(2f).Seconds);
        Assert.Same(WaitCache.FixedStep, WaitCache.FixedStep);
        Assert.Same(WaitCache.EndOfFrame, WaitCache.EndOfFrame);
    }

    [Fact]
    public void AnEndOfFrameWaitSeesThisFramesTweens()
    {
        float seen = -1;
        IEnumerator Body(Runner r)
        {
            // A tween without duration takes effect when the frame's tweens are stepped, so
            // reading 3 proves that the end-of-frame resume comes after them, within frame 1.
            r.Node.DoScale(3f, 0f);
            yield return WaitCache.EndOfFrame;
            seen = r.Node.LocalScale.X;
            r.Note();
        }
        var (host, runner) = Run(Body);
        host.RunFrame();
        Assert.Equal(3f, seen);
        Assert.Equal(new long[] { 1 }, runner.Frames);
    }
}
