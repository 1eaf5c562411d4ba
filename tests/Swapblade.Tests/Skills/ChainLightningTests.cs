/*
 * Checks which tiles a lightning chain strikes and when, using boards where the tiles of the
 * seed's kind are known. CastChain scripts the seed cell and the length, casts, and hands back the
 * rig; the tests then advance time in small steps and look between them. A chain first marks its
 * tiles with an effect, one every 0.2 s, then removes them at the same pace, and takes the mana
 * only at the end.
 */
using Xunit;

namespace Swapblade.Tests.Skills;

public class ChainLightningTests
{
    /// <summary>
    /// The three draws must be queued before DoSkill1, which consumes them in this order: seed x,
    /// seed y, length. Mana of 0.5 pays the cost of 0.3 and leaves 0.2.
    /// </summary>
    static SkillRig CastChain(string[] board, int seedX, int seedY, int length)
    {
        var rig = new SkillRig(family: 2, board: board);
        rig.Game.playerControl.SetManaPoint(0.5f);
        rig.Random.Enqueue(seedX, seedY, length);
        rig.Game.DoSkill1();
        return rig;
    }

    [Fact]
    public void AShortChainStrikesTheFirstTilesInScanOrderAndNotNecessarilyTheSeed()
    {
        // Coins of the quiet board in scan order: (0, 3), (0, 7), (1, 0), (1, 4), ...; the seed (7, 2) is the last.
        var rig = CastChain(SkillRig.QuietBoardWithout('M', 'D'), 7, 2, 4);
        (int, int)[] struck = [(0, 3), (0, 7), (1, 0), (1, 4)];

        rig.Run(0.7);
        Assert.Equal(struck.Select(c => rig.TileWorld(c.Item1, c.Item2)), rig.Spawned("Fx_skill_lightning1"));
        Assert.Empty(rig.EmptyCells());

        // Four tiles took 0.8 s to find; they now go one every 0.2 s.
        rig.Run(0.2);
        Assert.Equal([(0, 3)], rig.EmptyCells());
        rig.Run(0.6);
        Assert.Equal(struck.OrderBy(c => c), rig.EmptyCells().OrderBy(c => c));
        Assert.Equal(0.5f, rig.Game.playerControl.manaPoint);

        // The last wait ends the chain at 1.6 s: the mana goes, the move is spent, the refill follows.
        rig.Run(0.2);
        Assert.Equal(0.2f, rig.Game.playerControl.manaPoint, 5);
        Assert.Equal(0, rig.Game.numPlayerTurn);
        rig.Run(0.3);
        Assert.Empty(rig.EmptyCells());
    }

    /// <summary>
    /// Length 8 is asked for but only five tiles exist. Finding them takes 5 × 0.2 = 1.0 s, so one
    /// is gone at 1.1 s, all five at 1.9 s, and the mana at 2.1 s. Waiting out the full length
    /// would delay the first removal to 1.6 s.
    /// </summary>
    [Fact]
    public void ALongChainStopsAtTheLastTileOfItsKindWithoutWaitingForTheRestOfTheScan()
    {
        (int, int)[] food = [(0, 0), (2, 6), (3, 1), (5, 5), (7, 7)];
        var rig = CastChain(SkillRig.QuietBoardWith('D', food), 5, 5, 8);

        rig.Run(0.9);
        Assert.Equal(5, rig.Spawned("Fx_skill_lightning1").Count);
        Assert.Empty(rig.EmptyCells());
        rig.Run(0.2);
        Assert.Single(rig.EmptyCells());
        rig.Run(0.8);
        Assert.Equal(food.OrderBy(c => c), rig.EmptyCells().OrderBy(c => c));
        Assert.Equal(0.5f, rig.Game.playerControl.manaPoint);
        rig.Run(0.2);
        Assert.Equal(0.2f, rig.Game.playerControl.manaPoint, 5);
    }

    [Fact]
    public void AFireSwordSeedChainsOnlyToFireSwords()
    {
        (int, int)[] fire = [(2, 2), (6, 1), (6, 6)];
        var rig = CastChain(SkillRig.QuietBoardWith('F', fire), 2, 2, 8);

        rig.Run(0.5);

        var expected = new[] { (2, 2), (6, 1), (6, 6) }.Select(c => rig.TileWorld(c.Item1, c.Item2));
        Assert.Equal(expected, rig.Spawned("Fx_skill_lightning1"));
    }
}
