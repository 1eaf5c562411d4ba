/*
 * Checks the three ice skills: arrows that may freeze the opponent, water that heals its caster,
 * and the blizzard that always freezes. Draws are scripted, so the freeze roll and the blocks hit
 * are known. A freeze shows in three places that must agree: countFreeze, the effect on the frozen
 * side, and the extra moves in numPlayerTurn.
 */
using Swapblade.Battle;
using Xunit;

namespace Swapblade.Tests.Skills;

public class IceSkillTests
{
    /// <summary>
    /// The roll is drawn from 0 up to but not including 100 and freezes below 21, so 20 is the last
    /// roll that freezes and 21 the first that does not.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void IceArrowsFreezeOnTwentyOneChancesInAHundred(int roll, bool frozen)
    {
        var rig = new SkillRig(family: 3);
        rig.Game.playerControl.SetManaPoint(0.5f);
        // Two arrows that do not overlap: 8 tiles, two draws each for their flights, then the freeze roll.
        rig.Random.Enqueue([2, 0, 0, 4, 4, .. Enumerable.Repeat(0, 16), roll]);

        rig.Game.DoSkill1();
        rig.Run(0.7);

        Assert.Equal(8, rig.EmptyCells().Count);
        Assert.Contains((0, 100, roll), rig.Random.Draws);
        Assert.Equal(frozen, rig.Game.EffectBotFreeze!.ActiveSelf);
        Assert.False(rig.Game.EffectPlayerFreeze!.ActiveSelf);
        Assert.Equal(frozen ? 2 : 0, rig.Game.countFreeze);
        // The cast spends the hero's move either way; a freeze leaves one more, so the count is 1
        // and not 0.
        Assert.Equal(frozen ? 1 : 0, rig.Game.numPlayerTurn);
        Assert.Single(rig.Spawned("Fx_skill_ice1_blast"), p => p == GameSystem.BotPortraitPoint);
    }

    /// <summary>Who casts, the caster's health, how many Health tiles the board holds, and the health after.</summary>
    [Theory]
    [InlineData(true, 0.5f, 0, 0.7f)]
    [InlineData(true, 0.5f, 6, 0.88f)]
    [InlineData(false, 0.9f, 0, 1.0f)]
    [InlineData(false, 0.5f, 6, 0.88f)]
    public void HealingWaterHealsAndHarvestsEveryHealthTile(bool hero, float health, int healthTiles, float expected)
    {
        (int, int)[] spots = [(0, 1), (3, 2), (5, 3), (7, 5), (2, 6), (6, 7)];
        // The base board is cleared of Health tiles first, so the number placed is the number
        // harvested.
        var board = SkillRig.Place(SkillRig.QuietBoardWithout('H', 'D'), 'H', spots[..healthTiles]);
        var rig = new SkillRig(family: 3, board: board);
        if (!hero) rig.GiveOpponentTheMove();
        var caster = hero ? (Swapblade.Combat.Combatant)rig.Game.playerControl : rig.Game.botControl;
        caster.SetHealthPoint(health);
        caster.SetManaPoint(0.6f);

        Assert.True(rig.Game.CastSkill(3, 2));

        // Healing is 0.2 plus 0.03 for each Health tile: 0.5 + 0.2 + 6 × 0.03 = 0.88. The bar
        // stops at 1, so 0.9 + 0.2 gives 1.0.
        Assert.Equal(expected, caster.healthPoint, 4);
        Assert.Equal(healthTiles, rig.EmptyCells().Count);
        Assert.Equal(0, hero ? rig.Game.numPlayerTurn : rig.Game.numBotTurn);
        Assert.Equal(0, caster.manaPoint, 5);
        Assert.Single(rig.Spawned("Fx_item_hp_special"), p => p == (hero ? GameSystem.PlayerPortraitPoint : GameSystem.BotPortraitPoint));

        // The refill runs and the board settles with the turn passed, Health tiles or none.
        rig.UntilSettled(() => rig.Game.playerTurn != hero);
        Assert.Empty(rig.EmptyCells());
    }

    /// <summary>
    /// The freeze starts at 3 and each settling takes one off: the cast's own leaves 2, the first
    /// swap 1, the second 0. The hero keeps the turn until the count reaches 0; then the effect
    /// goes off and the turn passes.
    /// </summary>
    [Fact]
    public void BlizzardGivesTwoMoreMovesWhileTheFreezeCountsDown()
    {
        var rig = new SkillRig(family: 3);
        rig.Game.playerControl.SetManaPoint(1);
        rig.Random.Enqueue(2, 2, 2, 5, 5);

        rig.Game.DoSkill3();
        Assert.Equal(2, rig.Game.numPlayerTurn);
        Assert.Equal(3, rig.Game.countFreeze);
        Assert.True(rig.Game.EffectBotFreeze!.ActiveSelf);
        Assert.Equal(0, rig.Game.playerControl.manaPoint, 5);

        rig.UntilSettled();
        Assert.Equal(2, rig.Game.countFreeze);
        Assert.True(rig.Game.playerTurn);

        rig.Run(0.5);
        rig.PlaySwap();
        rig.UntilSettled(() => rig.Game.countFreeze < 2);
        Assert.Equal(1, rig.Game.countFreeze);
        Assert.True(rig.Game.EffectBotFreeze.ActiveSelf);
        Assert.True(rig.Game.playerTurn);

        rig.Run(0.6);
        rig.PlaySwap();
        rig.UntilSettled(() => rig.Game.countFreeze == 0);
        Assert.False(rig.Game.EffectBotFreeze.ActiveSelf);
        Assert.Single(rig.Spawned("Fx_skill_ice_freeze"), p => p == GameSystem.BotPortraitPoint);
        Assert.False(rig.Game.playerTurn);
    }
}
