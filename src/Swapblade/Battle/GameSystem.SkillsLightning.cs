using System.Collections;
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
        int sx = Draw(0, 7), sy = Draw(0, 7);
        string? kind = TileAt(sx, sy).IconName;
        int length = Draw(4, 8);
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
        EndSkill(1, -1);
    }

    /// <summary>The caster ignores every hit for its next settlings; no tile is touched.</summary>
    public void DoSkillLightning2()
    {
        BattleSeams.PlaySound(static s => s.soundLightning2);
        Caster.countProtected = 3;
        CasterShieldLook?.SetActive(true);
        EndSkill(2, -1);
    }

    public void DoSkillLightning3()
    {
        BattleSeams.PlaySound(static s => s.soundLightning3);
        StartSkillList();
        int strikes = Draw(3, 6);
        for (int i = 0; i < strikes; i++)
        {
            int x = Draw(1, 6), y = Draw(1, 6);
            var tile = TileAt(x, y);
            DoLightningEffect(CellPoint(x, y));
            SpawnEffect("Fx_skill_lightning3", tile.Node.Position);
            AddBlockAround(skillTiles, x, y, 1);
        }
        FinishSkill(3);
    }
}
