using System.Collections;
using System.Numerics;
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
        int arrows = Draw(2, 4);
        for (int i = 0; i < arrows; i++)
        {
            int x = Draw(0, 6), y = Draw(0, 6);
            skillBlasts.Add(TileAt(x, y));
            DoIceArrowEffect(CellPoint(x, y));
            AddBlock(skillTiles, x, y, x + 1, y + 1);
        }
        DoIceArrowEffect(playerTurn ? new Vector3(160, 600, -5) : new Vector3(-160, -600, -5));
        yield return WaitCache.Get(0.6f);
        SpawnAtEach("Fx_skill_ice1_blast", skillBlasts);
        SpawnEffect("Fx_skill_ice1_blast", TargetPortraitPoint);
        watcher?.SkillImpact();
        DestroyTile(skillTiles);

        // 21 chances in 100: the target freezes and the caster keeps its move.
        bool freeze = Game.Random.Range(0, 100) < 21;
        if (freeze) Freeze(2);
        EndSkill(1, freeze ? 0 : -1);
    }

    public void DoSkillIce2()
    {
        BattleSeams.PlaySound(static s => s.soundIce2);
        StartSkillList();
        if (playerTurn) playerControl.HealthRecover(0.2f);
        else botControl.SetHealthPoint(botControl.healthPoint + 0.2f);
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
            {
                var tile = TileAt(x, y);
                if (!tile.cell.IsEmpty && tile.IconName == "health") skillTiles.Add(tile);
            }
        DestroyTile(skillTiles);
        SpawnEffect("Fx_item_hp_special", CasterPortraitPoint);
        EndSkill(2, -1);
    }

    /// <summary>The blizzard costs no move: it adds one, and the target stays frozen for three settlings.</summary>
    public void DoSkillIce3()
    {
        BattleSeams.PlaySound(static s => s.soundIce3);
        StartSkillList();
        int blasts = Draw(2, 3);
        for (int i = 0; i < blasts; i++)
        {
            int x = Draw(1, 6), y = Draw(1, 6);
            AddBlockAround(skillTiles, x, y, 1);
            SpawnEffect("Fx_skill_ice3_blast", TileAt(x, y).Node.Position);
        }
        watcher?.SkillImpact();
        DestroyTile(skillTiles);
        Freeze(3);
        EndSkill(3, +1);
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
