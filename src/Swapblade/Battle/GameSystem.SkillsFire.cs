/*
 * Each cast opens with StartSkillList, draws its cells through SkillRules from the battle's random
 * source, gathers the struck tiles in skillTiles and ends in FinishSkill with its own number. The
 * tile lists are fields shared with the other families' skills, and they stay in use across the
 * wait between effect and finish.
 */
using System.Collections;
using Swapblade.Battle.Rules;
using Swapblade.Engine.Routines;

namespace Swapblade.Battle;

// The fire family: a fireball on a 3 × 3 block, a rain of meteors on 2 × 2 blocks, a 5 × 5 hellfire.
public sealed partial class GameSystem
{
    public void DoSkillFire1()
    {
        StartRoutine(CoDoSkillFire1());
        BattleSeams.PlaySound(static s => s.soundFire1);
    }

    public void DoSkillFire2()
    {
        StartRoutine(CoDoSkillFire2());
        BattleSeams.PlaySound(static s => s.soundFire2);
    }

    public void DoSkillFire3() => StartRoutine(CoDoSkillFire3());

    public IEnumerator CoDoSkillFire1()
    {
        StartSkillList();
        var (x, y) = SkillRules.FireballCentre(Game.Random);
        var target = TileAt(x, y);
        DoFireBallEffect(CellPoint(x, y));
        yield return WaitCache.Get(0.6f);
        SpawnEffect("Fx_skill_fire1_blast", target.Node.Position);
        // The last argument is the reach on each side of the centre: 1 gives 1 + 1 + 1 = 3 tiles a
        // side, and hellfire's 2 gives 5.
        AddBlockAround(skillTiles, x, y, 1);
        FinishSkill(1);
    }

    public IEnumerator CoDoSkillFire2()
    {
        StartSkillList();
        int meteors = SkillRules.MeteorCount(Game.Random);
        for (int i = 0; i < meteors; i++)
        {
            var (x, y) = SkillRules.MeteorCorner(Game.Random);
            DoMeteoriteEffect(CellPoint(x, y));
            skillBlasts.Add(TileAt(x, y));
            AddSquareFrom(skillTiles, x, y);
        }
        // One wait after the loop, so all meteors share the same 0.6 s however many were drawn.
        yield return WaitCache.Get(0.6f);
        SpawnAtEach("Fx_skill_fire2_blast", skillBlasts);
        FinishSkill(2);
    }

    public IEnumerator CoDoSkillFire3()
    {
        BattleSeams.PlaySound(static s => s.soundFire3);
        StartSkillList();
        var (x, y) = SkillRules.HellfireCentre(Game.Random);
        AddBlockAround(skillTiles, x, y, 2);
        SpawnEffect("Fx_skill_fire3_blast", TileAt(x, y).Node.Position);
        yield return WaitCache.Get(0.1f);
        FinishSkill(3);
    }
}
