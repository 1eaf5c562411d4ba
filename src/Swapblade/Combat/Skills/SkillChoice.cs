namespace Swapblade.Combat.Skills;

/// <summary>The rule by which a computer-played side chooses between a skill and a swap, and which skill.</summary>
public static class SkillChoice
{
    /// <summary>Chances in 100 of casting at a settling, when the mana pays for the first skill.</summary>
    public const int CastChance = 15;

    /// <summary>A roll from 0 to 99 below the chance casts, if the bar holds at least the first skill's cost.</summary>
    public static bool WantsSkill(float mana, int roll) => mana >= Combatant.SkillCost[0] && roll < CastChance;

    /// <summary>The strongest skill the bar pays for: 1 from 0.3, 2 from 0.6, 3 on a full bar.</summary>
    public static int StrongestAffordable(float mana) =>
        mana >= Combatant.SkillCost[0] && mana < Combatant.SkillCost[1] ? 1
        : mana >= Combatant.SkillCost[1] && mana < Combatant.SkillCost[2] ? 2
        : 3;
}
