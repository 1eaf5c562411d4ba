using System.Collections;
using Swapblade.Combat.Skills;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;

namespace Swapblade.Battle;

// The opponent's skills: the strongest one its mana pays for, of its own family (0 fire, 1 lightning, 2 ice).
public sealed partial class GameSystem
{
    public IEnumerator BotUseSkill()
    {
        yield return WaitCache.Get(1.7f);
        int skill = SkillChoice.StrongestAffordable(botControl.manaPoint);
        if (CastSkill(botControl.botElement + 1, skill)) botSkills++;
        else
        {
            // An opponent of an unknown family has no skill: it plays a swap instead, so the battle goes on.
            Log.Write("The opponent's family " + botControl.botElement + " has no skills: it swaps instead");
            StartRoutine(BotAction(0));
        }
    }
}
