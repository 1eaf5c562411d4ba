/*
 * Plays one battle to its end by autoplay with seed 3 and an unmodified profile, accepting either
 * winner as long as the board stays consistent.
 */
using Swapblade.Battle;
using Xunit;
using Xunit.Abstractions;

namespace Swapblade.Tests.Battle;

public class BattleSmokeTests(ITestOutputHelper output)
{
    [Fact]
    public void AutoplayedBattleEndsWithAResult()
    {
        var f = new BattleFixture(seed: 3, autoplay: true);
        bool ended = f.Host.RunUntil(() => f.Game.isPause, 2000);
        output.WriteLine(AutoplayReport.Line(f.Game, f.Host.Time.Time - f.Game.battleStartTime));
        Assert.True(ended);
        Assert.True(f.Game.BoardIsConsistent());
    }
}
