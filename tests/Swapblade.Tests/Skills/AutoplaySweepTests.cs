/*
 * Plays whole battles without a screen through AutoplaySweep and checks that they end, keep a
 * sound board and can be repeated. The sweep calls a factory with a seed to get the host for a
 * battle, and Sweep builds such a factory for one hero family. The other tests compare results
 * across threads and across the order of play, which holds only if no battle leaves state behind
 * for the next.
 */
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Skills;

public class AutoplaySweepTests(ITestOutputHelper output)
{
    /// <summary>
    /// A new store and a new random source for each call keep battles apart, so a seed and a stage
    /// decide the outcome.
    /// </summary>
    static AutoplaySweep Sweep(int heroFamily) => new(seed =>
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("PLAYER_TYPE", heroFamily);
        return TestHost.Create(prefs, new ScriptedRandom(seed));
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryStageEndsWithAResultOnASoundBoardWhileBothSidesCast(int heroFamily)
    {
        var sweep = Sweep(heroFamily);
        var battles = sweep.PlayAll(sweep.StageCount(), seeds: 2);
        foreach (var line in AutoplaySweep.Report(battles)) output.WriteLine(line);

        Assert.All(battles, b =>
        {
            Assert.Null(b.Fault);
            Assert.True(b.Ended, $"stage {b.Stage + 1} seed {b.Seed} did not end");
            Assert.True(b.BoardSound, $"stage {b.Stage + 1} seed {b.Seed} broke the board");
        });
        // Skills need not appear in each battle, just somewhere in the sweep for both sides.
        Assert.Contains(battles, b => b.HeroSkills > 0);
        Assert.Contains(battles, b => b.BotSkills > 0);
    }

    [Fact]
    public void BattlesSideBySideEndAsTheyDoOneAtATime()
    {
        var sweep = Sweep(heroFamily: 2);
        int stages = sweep.StageCount();
        var alone = sweep.PlayAll(stages, seeds: 2, jobs: 1);
        var sideBySide = sweep.PlayAll(stages, seeds: 2, jobs: 8);

        // Compares the lists in order, so eight jobs must also return the battles in the order
        // that one job does.
        Assert.Equal(alone, sideBySide);
        Assert.All(alone, b => Assert.Null(b.Fault));
        // Both a win and a loss are required, so the equality above is not one between uniform
        // results.
        Assert.Contains(alone, b => b.Won);
        Assert.Contains(alone, b => !b.Won);
    }

    [Fact]
    public void ABattlePlayedAfterOthersOnOneThreadEndsAsItDoesFirstAndTakesItsSceneDown()
    {
        HeadlessHost? last = null;
        var sweep = new AutoplaySweep(seed =>
        {
            var prefs = new MemoryPreferenceStore();
            prefs.SetInt("PLAYER_TYPE", 1);
            return last = TestHost.Create(prefs, new ScriptedRandom(seed));
        });
        var first = sweep.Play(stage: 4, seed: 3);
        // The factory keeps its latest host in this variable, which lets the test see that the
        // battle's scene was destroyed.
        Assert.True(last!.SceneRoot.IsDestroyed);
        sweep.Play(stage: 2, seed: 1);
        sweep.Play(stage: 7, seed: 2);
        var again = sweep.Play(stage: 4, seed: 3);

        Assert.Null(first.Fault);
        Assert.True(first.Ended);
        Assert.Equal(first, again);
    }
}
