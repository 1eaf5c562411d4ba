using System.Collections;
using Swapblade.Battle.Rules;
using Swapblade.Engine.Routines;

namespace Swapblade.Battle;

// The lightning family: a chain along the tiles of one kind, a shield, and a storm of 3 × 3 strikes.
public sealed partial class GameSystem
{
    public void DoSkillLightning1()
    {
        StartRoutine(CoDoSkillLightning1());
        BattleSeams.PlaySound(static s => s.soundLightning1);
    }

    /// <summary>
    /// The chain strikes the first n tiles of the seed's kind in scan order (column by column, each from the
    /// top), 0.2 s apart, then destroys them one by one, 0.2 s apart.
    /// </summary>
    public IEnumerator CoDoSkillLightning1()
    {
        StartSkillList();
        var (sx, sy) = SkillRules.ChainSeed(Game.Random);
        string? kind = TileAt(sx, sy).IconName;
        int length = SkillRules.ChainLength(Game.Random);
        int hits = 1;
        for (int x = 0; x < W && hits <= length; x++)
            for (int y = 0; y < H && hits <= length; y++)
            {
                var tile = TileAt(x, y);
                if (tile.cell.IsEmpty || tile.IconName != kind) continue;
                SpawnEffect("Fx_skill_lightning1", tile.Node.Position);
                skillTiles.Add(tile);
                hits++;
                yield return WaitCache.Get(0.2f);
            }

        if (skillTiles.Count > 0) watcher?.SkillImpact();
        for (int i = 0; i < skillTiles.Count; i++)
        {
            ProcessPiece(skillTiles[i], Removal.Destroy);
            yield return WaitCache.Get(0.2f);
        }
        numSwordDestroy = 0;
        EndSkill(1, SkillRules.MoveSpent);
    }

    /// <summary>The caster ignores every hit for its next settlings; no tile is touched.</summary>
    public void DoSkillLightning2()
    {
        BattleSeams.PlaySound(static s => s.soundLightning2);
        Caster.Shield.Raise(SkillRules.ShieldSettlings);
        CasterShieldLook?.SetActive(true);
        EndSkill(2, SkillRules.MoveSpent);
    }

    public void DoSkillLightning3()
    {
        BattleSeams.PlaySound(static s => s.soundLightning3);
        StartSkillList();
        int strikes = SkillRules.StormStrikes(Game.Random);
        for (int i = 0; i < strikes; i++)
        {
            var (x, y) = SkillRules.BlastCentre(Game.Random);
            var tile = TileAt(x, y);
            DoLightningEffect(CellPoint(x, y));
            SpawnEffect("Fx_skill_lightning3", tile.Node.Position);
            AddBlockAround(skillTiles, x, y, 1);
        }
        FinishSkill(3);
    }
}
