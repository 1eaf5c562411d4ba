namespace Swapblade.Battle;

/// <summary>Casts skills for either side; the battle asks it when a skill button is pressed or the opponent casts.</summary>
public interface ISkillCaster
{
    /// <summary>Casts the hero's skill 1, 2 or 3 by the hero's family; false when nothing was cast.</summary>
    bool CastHeroSkill(int skill);

    /// <summary>Casts the opponent's skill 1, 2 or 3 of its family; false when nothing was cast.</summary>
    bool CastBotSkill(int family, int skill);
}
