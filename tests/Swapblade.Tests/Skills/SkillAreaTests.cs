/*
 * Casts skills with scripted random draws on a SkillRig and checks which tiles go, when the mana
 * is paid and whose move is spent. The draws are queued before the cast, and the clock is then run
 * to a chosen moment, because the board refills soon after the destruction. Areas lists draws with
 * the blocks they must clear; the remaining tests follow single casts by the hero and by the
 * opponent.
 */
using Swapblade.Battle;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Skills;

public class SkillAreaTests
{
    static int[] Fillers(int n, int last) => [.. Enumerable.Repeat(0, n), last];

    /// <summary>
    /// Family and skill, the scripted draws, when to look (just after the destruction, before the refill),
    /// the list entries handed over (with repeats), and the blocks that end up empty.
    /// </summary>
    public static TheoryData<string, int, int, int[], double, int, (int, int, int, int)[]> Areas => new()
    {
        { "fire 1 around (3, 4)", 1, 1, [3, 4], 0.7, 9, [(2, 3, 4, 5)] },
        { "fire 3 around (2, 2)", 1, 3, [2, 2], 0.15, 25, [(0, 0, 4, 4)] },
        { "fire 3 around (5, 5)", 1, 3, [5, 5], 0.15, 25, [(3, 3, 7, 7)] },
        { "fire 2, three meteors overlapping", 1, 2, [3, 3, 3, 3, 3, 4, 4], 0.7, 12, [(3, 3, 4, 4), (4, 4, 5, 5)] },
        { "storm of six strikes", 2, 3, [6, 1, 1, 2, 2, 6, 6, 3, 5, 1, 1, 4, 2], 0.05, 54,
            [(0, 0, 2, 2), (1, 1, 3, 3), (5, 5, 7, 7), (2, 4, 4, 6), (3, 1, 5, 3)] },
        { "four ice arrows", 3, 1, [4, 0, 0, 1, 1, 5, 5, 0, 6, .. Fillers(32, 50)], 0.7, 16,
            [(0, 0, 1, 1), (1, 1, 2, 2), (5, 5, 6, 6), (0, 6, 1, 7)] },
        { "blizzard of three blasts", 3, 3, [3, 1, 6, 6, 1, 1, 6], 0.05, 27, [(0, 5, 2, 7), (5, 0, 7, 2)] },
    };

    /// <summary>
    /// Entries count repeats, while the blocks give distinct cells. The draws 3, 3, 3, 3, 3, 4, 4
    /// mean three meteors, two at (3, 3) and one at (4, 4): 3 × 4 = 12 entries, but the two
    /// different blocks share (4, 4), so 7 cells are empty. The storm's six 3 × 3 strikes likewise
    /// give 54 entries from five different blocks, as (1, 1) is hit twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Areas))]
    public void AnAreaSkillDestroysItsBlocksWithRepeats(string what, int family, int skill, int[] draws, double lookAfter, int entries, (int, int, int, int)[] blocks)
    {
        var rig = new SkillRig(family);
        rig.Game.playerControl.SetManaPoint(1);
        rig.Random.Enqueue(draws);

        rig.Game.DoSkill(skill);
        rig.Run(lookAfter);

        var expected = new HashSet<(int, int)>();
        // A set holds a cell shared by overlapping blocks once, as the board does. Both sides are
        // then sorted, so the order of destruction does not matter.
        foreach (var (x0, y0, x1, y1) in blocks) expected.UnionWith(SkillRig.Block(x0, y0, x1, y1));
        Assert.True(rig.Destroyed == entries, $"{what}: {rig.Destroyed} entries destroyed, expected {entries}");
        Assert.Equal(expected.OrderBy(c => c), rig.EmptyCells().OrderBy(c => c));
    }

    [Fact]
    public void ASwordUnderThreeMeteorsStrikesThreeTimes()
    {
        // The hero's attack of 5 against the Dummy's defence of 0 and health of 100: strikes of 5.
        var rig = new SkillRig(family: 1, assetRoot: HandTables.Folder);
        rig.Game.playerControl.SetManaPoint(1);
        Assert.Equal(1f, rig.Game.botControl.healthPoint);
        rig.Random.Enqueue(3, 3, 3, 3, 3, 4, 4);

        rig.Game.DoSkill2();
        rig.Run(0.7);

        // The Sword at (4, 4) lies in all three 2 × 2 blocks; no other Sword is under them.
        Assert.Equal(3, rig.Audio.Played.Count(c => c == "soundAttack"));
        // Three strikes of 5 take 15 of the 100 health, and the bar is a share of the whole: 85 /
        // 100 = 0.85.
        Assert.Equal(0.85f, rig.Game.botControl.healthPoint, 5);
    }

    [Fact]
    public void FireballTakesItsManaOnlyAfterTheFlightAndTheDestruction()
    {
        // No Mana tiles, so the blast gives no mana back.
        var rig = new SkillRig(family: 1, board: SkillRig.QuietBoardWithout('M', 'D'));
        var hero = rig.Game.playerControl;
        SkillRig.GainManaTiles(hero, 17);
        // The sum is read back instead of worked out as 17 × 0.03, because adding tile by tile in
        // single precision drifts slightly.
        float mana = hero.manaPoint;
        rig.Random.Enqueue(3, 3);

        rig.Game.OnClickButtonSkill(1);
        // At 0.5 s the fireball is still on its way: the sound has played and the mask is up, but
        // the mana, the button and the board are unchanged.
        rig.Run(0.5);
        Assert.Equal(mana, hero.manaPoint);
        Assert.True(rig.Game.ButtonSkillFire[0]!.Interactable);
        Assert.False(rig.Game.ImageDisableSkill[0]!.ActiveSelf);
        Assert.Empty(rig.EmptyCells());
        Assert.True(rig.Game.Mask!.ActiveSelf);
        Assert.Contains("soundFire1", rig.Audio.Played);

        rig.Run(0.2);
        // By 0.7 s the 3 × 3 block is gone and 0.3 is paid. About 0.51 - 0.3 = 0.21 mana is left,
        // too little for another cast, so the button goes off.
        Assert.Equal(9, rig.EmptyCells().Count);
        Assert.Equal(mana - 0.3f, hero.manaPoint, 5);
        Assert.False(rig.Game.ButtonSkillFire[0]!.Interactable);
        Assert.True(rig.Game.ImageDisableSkill[0]!.ActiveSelf);
        Assert.Equal(0, rig.Game.numPlayerTurn);
        Assert.Equal(1, rig.Game.heroSkills);
    }

    [Fact]
    public void BlastsAppearOverEveryMeteorTile()
    {
        var rig = new SkillRig(family: 1);
        rig.Game.playerControl.SetManaPoint(1);
        rig.Random.Enqueue(3, 0, 0, 6, 6, 2, 5);

        rig.Game.DoSkill2();
        rig.Run(0.2);
        Assert.Empty(rig.Spawned("Fx_skill_fire2_blast"));
        // The positions are taken while the tiles still stand. The draws put the meteors at (0,
        // 0), (6, 6) and (2, 5), and the blasts must appear in that order.
        var positions = new[] { rig.TileWorld(0, 0), rig.TileWorld(6, 6), rig.TileWorld(2, 5) };
        rig.Run(0.5);

        Assert.Equal(positions, rig.Spawned("Fx_skill_fire2_blast"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AnOpponentsCastSpendsTheOpponentsMoveAndMana(int element)
    {
        var rig = new SkillRig(board: SkillRig.QuietBoardWithout('M', 'D'));
        var bot = rig.Game.botControl;
        bot.botElement = element;
        // At 0.03 a tile, 24 tiles give about 0.72 mana: enough for the second skill at 0.6 but
        // not for the third at 1, so the cost checked below is known.
        SkillRig.GainManaTiles(bot, 24);
        float mana = bot.manaPoint;
        rig.GiveOpponentTheMove();
        // The hero is given a move so that a cast charged to the wrong side would show when this
        // count is checked again.
        rig.Game.numPlayerTurn = 1;

        rig.Game.StartRoutine(rig.Game.BotUseSkill());
        // The opponent waits about 1.7 s before it casts, so 2.4 s leaves time for the skill to
        // land and be paid for.
        rig.Run(2.4);

        Assert.Equal(1, rig.Game.botSkills);
        Assert.Equal(0, rig.Game.numBotTurn);
        Assert.Equal(1, rig.Game.numPlayerTurn);
        Assert.Equal(mana - 0.6f, bot.manaPoint, 5);
        Assert.Equal(0, rig.Game.heroSkills);
    }
}
