/*
 * Checks the shield that skill 2 of family 2 puts on its caster. The shield is a count,
 * countProtected, that starts at 3 and drops by one at each settling, whoever moved; while it is
 * above zero the effect is shown and damage is ignored. The first test follows the count down to
 * zero, the second checks that an opponent's cast touches only the opponent.
 */
using Xunit;

namespace Swapblade.Tests.Skills;

public class ShieldTests
{
    [Fact]
    public void TheHerosShieldLastsThreeSettlingsAndPassesTheTurn()
    {
        var rig = new SkillRig(family: 2);
        var hero = rig.Game.playerControl;
        hero.SetManaPoint(0.7f);
        // A shield already at 1 shows that the cast sets the count to 3; adding to it would give
        // 4.
        hero.countProtected = 1;

        rig.Game.DoSkill2();
        Assert.Equal(3, hero.countProtected);
        Assert.True(rig.Game.EffectPlayerShield!.ActiveSelf);
        Assert.False(rig.Game.Mask!.ActiveSelf);
        Assert.Equal(0, rig.Game.numPlayerTurn);
        Assert.Equal(0.1f, hero.manaPoint, 5);
        Assert.Contains("soundLightning2", rig.Audio.Played);

        // Its own settling: the turn passes with the shield at 2, and the opponent's hits are ignored.
        rig.UntilSettled(() => !rig.Game.playerTurn);
        Assert.Equal(2, hero.countProtected);
        float health = hero.healthPoint;
        // Health must stay exactly as it was, since a hit on a shielded side takes nothing off.
        hero.SetDamage(40, 0);
        Assert.Equal(health, hero.healthPoint);

        // The opponent's move settles: 1, still shown.
        rig.UntilSettled(() => rig.Game.playerTurn && !rig.Game.isDoing);
        Assert.Equal(1, hero.countProtected);
        Assert.True(rig.Game.EffectPlayerShield.ActiveSelf);

        // The hero's next move settles: the shield is gone.
        rig.Run(0.5);
        rig.PlaySwap();
        rig.UntilSettled(() => !rig.Game.playerTurn);
        Assert.Equal(0, hero.countProtected);
        Assert.False(rig.Game.EffectPlayerShield.ActiveSelf);
    }

    [Fact]
    public void TheOpponentsShieldShowsOnTheOpponent()
    {
        var rig = new SkillRig();
        rig.GiveOpponentTheMove();
        // Exactly the cost of the shield, so the cast must also succeed with nothing to spare.
        rig.Game.botControl.SetManaPoint(0.6f);

        Assert.True(rig.Game.CastSkill(2, 2));

        Assert.Equal(3, rig.Game.botControl.countProtected);
        Assert.Equal(0, rig.Game.playerControl.countProtected);
        Assert.True(rig.Game.EffectBotShield!.ActiveSelf);
        Assert.False(rig.Game.EffectPlayerShield!.ActiveSelf);
        Assert.Equal(0, rig.Game.numBotTurn);
    }
}
