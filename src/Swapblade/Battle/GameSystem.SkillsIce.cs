using System.Collections;
using System.Numerics;
using Swapblade.Battle.Rules;
using Swapblade.Engine.Routines;

namespace Swapblade.Battle;

// The ice family: arrows on 2 × 2 blocks that may freeze the target, a healing water that harvests every
// Health tile, and a blizzard of 3 × 3 blasts that always freezes. A freeze gives the caster extra moves.
public sealed partial class GameSystem
{
    public void DoSkillIce1()
    {
        StartRoutine(CoDoSkillIce1());
        BattleSeams.PlaySound(static s => s.soundIce1);
    }

    public IEnumerator CoDoSkillIce1()
    {
        StartSkillList();
        int arrows = SkillRules.ArrowCount(Game.Random);
        for (int i = 0; i < arrows; i++)
        {
            var (x, y) = SkillRules.ArrowCorner(Game.Random);
            skillBlasts.Add(TileAt(x, y));
            DoIceArrowEffect(CellPoint(x, y));
            AddSquareFrom(skillTiles, x, y);
        }
        DoIceArrowEffect(playerTurn ? new Vector3(160, 600, -5) : new Vector3(-160, -600, -5));
        yield return WaitCache.Get(0.6f);
        SpawnAtEach("Fx_skill_ice1_blast", skillBlasts);
        SpawnEffect("Fx_skill_ice1_blast", TargetPortraitPoint);
        watcher?.SkillImpact();
        DestroyTile(skillTiles);

        // The target may freeze, and then the caster keeps its move.
        bool freeze = SkillRules.ArrowsFreeze(Game.Random);
        if (freeze) Freeze(SkillRules.ArrowFreezeSettlings);
        EndSkill(1, freeze ? SkillRules.MoveKept : SkillRules.MoveSpent);
    }

    public void DoSkillIce2()
    {
        BattleSeams.PlaySound(static s => s.soundIce2);
        StartSkillList();
        if (playerTurn) playerControl.HealthRecover(SkillRules.HealingWater);
        else botControl.SetHealthPoint(botControl.healthPoint + SkillRules.HealingWater);
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
            {
                var tile = TileAt(x, y);
                if (!tile.cell.IsEmpty && tile.IconName == "health") skillTiles.Add(tile);
            }
        DestroyTile(skillTiles);
        SpawnEffect("Fx_item_hp_special", CasterPortraitPoint);
        EndSkill(2, SkillRules.MoveSpent);
    }

    /// <summary>The blizzard costs no move: it adds one, and the target stays frozen for three settlings.</summary>
    public void DoSkillIce3()
    {
        BattleSeams.PlaySound(static s => s.soundIce3);
        StartSkillList();
        int blasts = SkillRules.BlizzardBlasts(Game.Random);
        for (int i = 0; i < blasts; i++)
        {
            var (x, y) = SkillRules.BlastCentre(Game.Random);
            AddBlockAround(skillTiles, x, y, 1);
            SpawnEffect("Fx_skill_ice3_blast", TileAt(x, y).Node.Position);
        }
        watcher?.SkillImpact();
        DestroyTile(skillTiles);
        Freeze(SkillRules.BlizzardFreezeSettlings);
        EndSkill(3, SkillRules.MoveAdded);
    }

    /// <summary>Shows the target's frozen look; a new freeze sets the countdown anew.</summary>
    void Freeze(int settlings)
    {
        TargetFreezeLook?.SetActive(true);
        FreezeCount.Freeze(settlings);
    }

    /// <summary>A development aid: the freeze break at the opponent's portrait.</summary>
    public void DoTest() => SpawnEffect("Fx_skill_ice_freeze", BotPortraitPoint);
}
