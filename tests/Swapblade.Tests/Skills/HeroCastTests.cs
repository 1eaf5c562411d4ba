/*
 * Checks what surrounds a cast: the counters for missions and achievements, the input lock, the
 * picked piece and the mana. The hero's casts go through OnClickButtonSkill, which counts the
 * press; the opponent's go through the BotUseSkill routine and must leave those counters at zero.
 */
using Swapblade.Profile;
using Xunit;

namespace Swapblade.Tests.Skills;

public class HeroCastTests
{
    /// <summary>
    /// Families 0 and 4 must give the same results as family 1. The board has no Mana tiles, so 0.5
    /// - 0.3 = 0.2 is exact after the blast.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(1)]
    public void EveryPressCountsAndAnUnknownFamilyCastsFire(int family)
    {
        var rig = new SkillRig(family, SkillRig.QuietBoardWithout('M', 'D'));
        rig.Game.playerControl.SetManaPoint(0.5f);

        rig.Game.OnClickButtonSkill(1);

        Assert.Equal(1, ChallengeDatas.GetDailyMission("USE_SKILL"));
        Assert.Equal(1, ChallengeDatas.GetAchievement("The Sorcerer"));
        Assert.Equal(1, rig.Game.heroSkills);
        Assert.True(rig.Game.isDoing);
        Assert.True(rig.Game.Mask!.ActiveSelf);
        rig.Run(1.0);
        Assert.Equal(0.2f, rig.Game.playerControl.manaPoint, 5);
    }

    [Fact]
    public void TheSkillButtonsDoNothingOutsideTheHerosSettledTurn()
    {
        var rig = new SkillRig(family: 1);
        rig.Game.playerControl.SetManaPoint(1);
        rig.Game.OnClickButtonSkill(3);
        // The first press has already started a cast, so this one must neither cast nor count.
        rig.Game.OnClickButtonSkill(1);

        Assert.Equal(1, rig.Game.heroSkills);
        Assert.Equal(1, ChallengeDatas.GetAchievement("The Sorcerer"));
    }

    [Fact]
    public void ACastLetsGoOfAPiecePickedBeforeIt()
    {
        var rig = new SkillRig(family: 2);
        rig.Game.playerControl.SetManaPoint(0.6f);
        rig.F.Tap(3, 3);
        Assert.NotNull(rig.Game.curTile);

        rig.Game.OnClickButtonSkill(2);

        Assert.Null(rig.Game.curTile);
        Assert.False(rig.F.Piece(3, 3).choice!.Node.ActiveSelf);
    }

    [Fact]
    public void TheOpponentsCastsLeaveTheHerosCountersAlone()
    {
        var rig = new SkillRig(family: 1);
        rig.GiveOpponentTheMove();
        rig.Game.botControl.SetManaPoint(1);

        // The opponent waits about 1.7 s before casting, so the 2 s run below is long enough to
        // see it.
        rig.Game.StartRoutine(rig.Game.BotUseSkill());
        rig.Run(2);

        Assert.Equal(1, rig.Game.botSkills);
        Assert.Equal(0, ChallengeDatas.GetAchievement("The Sorcerer"));
        Assert.Equal(0, ChallengeDatas.GetDailyMission("USE_SKILL"));
    }
}
