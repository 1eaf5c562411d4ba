/*
 * Checks that game state belongs to a host instead of to the process or the thread. The tests
 * build hosts, switch between them by running frames or calling MakeCurrent, and read the state
 * back through static entry points such as GameSystem.Instance and BattleOptions. These answer for
 * whichever host is current on the calling thread, so the order in which hosts are created and
 * made current decides each result.
 */
using System.Reflection;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Xunit;

namespace Swapblade.Tests.Engine;

/// <summary>
/// A host's managers and the state the game keeps while it runs live in that host: two hosts never see each
/// other's, and a thread of the simulator's pool starts each job as a fresh thread would.
/// </summary>
public class HostSingletonsTests
{
    [Fact]
    public void OnlyTheCurrentHostIsKeptPerThread()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Scans both assemblies by reflection, so a newly added thread-static field fails this
        // test until it is listed below. The ordinal sort keeps the comparison independent of type
        // order and culture.
        var perThread = typeof(GameSystem).Assembly.GetTypes()
            .Concat(typeof(GameHost).Assembly.GetTypes())
            .SelectMany(t => t.GetFields(Statics).Where(f => f.IsDefined(typeof(ThreadStaticAttribute))))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}")
            .Order(StringComparer.Ordinal)
            .ToList();

        // The wait cache holds only immutable objects: a thread's copy serves every host it runs.
        Assert.Equal(["GameHost.current", "WaitCache.seconds"], perThread);
    }

    [Fact]
    public void EachHostFindsItsOwnBattleAndTheOuterHostIsCurrentAgainAfterAFrame()
    {
        var first = Battle();
        var firstGame = GameSystem.Instance!;
        var second = Battle();
        var secondGame = GameSystem.Instance!;

        // The second host is current here because it was created last; the first takes over for
        // its frame and must hand back.
        first.RunFrame();

        Assert.NotSame(firstGame, secondGame);
        Assert.Same(second, GameHost.Current);
        Assert.Same(secondGame, GameSystem.Instance);
        first.MakeCurrent();
        Assert.Same(firstGame, GameSystem.Instance);
    }

    [Fact]
    public void TheCurrentHostIsTheOneOfThisThread()
    {
        var here = Support.TestHost.Create();
        GameHost? there = null;
        var thread = new Thread(() => there = GameHost.Current);
        thread.Start();
        thread.Join();

        Assert.Same(here, GameHost.Current);
        Assert.Null(there);
    }

    [Fact]
    public void AJobOfThePoolFindsNoHostAndFreshSwitchesWhereTheJobBeforeLeftItsOwn()
    {
        var seen = ThreadedJobs.Run(2, 1, job =>
        {
            var before = GameHost.Current;
            var host = Support.TestHost.Create();
            bool autoplayAtStart = BattleOptions.Autoplay;
            BattleOptions.Autoplay = true;
            BattleOptions.CommandFlag = true;
            return (Thread.CurrentThread.ManagedThreadId, before, autoplayAtStart, host);
        });

        // Equal thread ids prove that one worker ran both jobs, without which the null host below
        // would show nothing about reuse.
        Assert.Equal(seen[0].ManagedThreadId, seen[1].ManagedThreadId);
        Assert.Null(seen[1].before);
        Assert.False(seen[1].autoplayAtStart);
        // The switch set on the worker is readable from the test's thread once its host is current
        // here.
        seen[0].host.MakeCurrent();
        Assert.True(BattleOptions.Autoplay);
    }

    [Fact]
    public void ABattleOptionReachedWithNoHostRunningSaysSo()
    {
        // Runs as a pool job because the test's own thread may still have a current host.
        var error = ThreadedJobs.Run(1, 1, _ => Record.Exception(() => BattleOptions.Autoplay))[0];

        Assert.IsType<InvalidOperationException>(error);
        Assert.Contains("before any game host runs", error.Message, StringComparison.Ordinal);
    }

    static HeadlessHost Battle()
    {
        var host = Support.TestHost.Create();
        Swapblade.Screens.SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(Swapblade.Screens.BattleScreen.GameScene.Name);
        host.RunFrame();
        return host;
    }
}
