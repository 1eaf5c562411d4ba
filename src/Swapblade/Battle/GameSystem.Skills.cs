using System.Numerics;
using Swapblade.Battle.Rules;
using Swapblade.Board;
using Swapblade.Combat;
using Swapblade.Combat.Skills;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Profile;

namespace Swapblade.Battle;

// The casting frame every skill shares: the hero's skill buttons, the caster and its target, the areas,
// the shared end of a cast, and the flying visuals.
public sealed partial class GameSystem
{
    public const int SkillFire = 1, SkillLightning = 2, SkillIce = 3;

    // A skill's chosen tiles; one skill runs at a time, so one pair of lists serves every cast.
    readonly List<MatchItem> skillTiles = new(4 * W * H);
    readonly List<MatchItem> skillBlasts = new(8);
    readonly List<TilePoint> blockPoints = new(5 * 5);

    public void DoSkill1() => DoSkill(1);
    public void DoSkill2() => DoSkill(2);
    public void DoSkill3() => DoSkill(3);

    /// <summary>The hero's skill n of the profile's family; the cast is counted even when the family casts nothing.</summary>
    public bool DoSkill(int skill)
    {
        bool cast = CastSkill(PlayerData.GetPlayerType(), skill);
        ChallengeDatas.SetDailyMission("USE_SKILL", ChallengeDatas.GetDailyMission("USE_SKILL") + 1);
        ChallengeDatas.SetAchievement("The Sorcerer", ChallengeDatas.GetAchievement("The Sorcerer") + 1);
        return cast;
    }

    /// <summary>Casts skill 1, 2 or 3 of a family (1 fire, 2 lightning, 3 ice) for the side to move; false when nothing was cast.</summary>
    public bool CastSkill(int family, int skill)
    {
        Action? cast = (family, skill) switch
        {
            (SkillFire, 1) => DoSkillFire1,
            (SkillFire, 2) => DoSkillFire2,
            (SkillFire, 3) => DoSkillFire3,
            (SkillLightning, 1) => DoSkillLightning1,
            (SkillLightning, 2) => DoSkillLightning2,
            (SkillLightning, 3) => DoSkillLightning3,
            (SkillIce, 1) => DoSkillIce1,
            (SkillIce, 2) => DoSkillIce2,
            (SkillIce, 3) => DoSkillIce3,
            _ => null,
        };
        if (cast == null) return false;
        // Nothing else may move until the refill after the skill has settled, and a piece picked before the
        // cast is let go.
        isDoing = true;
        Deselect();
        matchesThisMove = 1;
        cast();
        return true;
    }

    // ---- the caster, read from the side to move at every step ----

    Combatant Caster => Mover;

    ref int CasterMoves => ref Turn.MovesLeft;

    Node? CasterShieldLook => playerTurn ? EffectPlayerShield : EffectBotShield;
    Node? TargetFreezeLook => playerTurn ? EffectBotFreeze : EffectPlayerFreeze;
    Vector3 CasterPortraitPoint => playerTurn ? PlayerPortraitPoint : BotPortraitPoint;
    Vector3 TargetPortraitPoint => playerTurn ? BotPortraitPoint : PlayerPortraitPoint;

    // ---- areas and draws ----

    /// <summary>Adds the pieces of the 3 × 3 (radius 1) or 5 × 5 (radius 2) block round a centre.</summary>
    void AddBlockAround(List<MatchItem> list, int x, int y, int radius)
    {
        SkillAreas.AddBlockAround(Board, blockPoints, x, y, radius);
        AddPieces(list);
    }

    /// <summary>Adds the pieces of the 2 × 2 block whose top-left corner is (x, y).</summary>
    void AddSquareFrom(List<MatchItem> list, int x, int y)
    {
        SkillAreas.AddSquareFrom(Board, blockPoints, x, y);
        AddPieces(list);
    }

    void AddPieces(List<MatchItem> list)
    {
        foreach (var p in blockPoints) list.Add(TileAt(p.x, p.y));
        blockPoints.Clear();
    }

    MatchItem TileAt(int x, int y) => pieceAt[x, y]!;

    static Vector3 CellPoint(int x, int y) => Data.CellPosition(x, y, -5);

    void StartSkillList()
    {
        skillTiles.Clear();
        skillBlasts.Clear();
        Mask?.SetActive(true);
    }

    void SpawnAtEach(string effect, List<MatchItem> tilesHit)
    {
        for (int i = 0; i < tilesHit.Count; i++) SpawnEffect(effect, tilesHit[i].Node.Position);
    }

    // ---- the shared end of a cast ----

    /// <summary>The chosen tiles act for the caster, then the cast ends with one move spent.</summary>
    void FinishSkill(int skill)
    {
        watcher?.SkillImpact();
        DestroyTile(skillTiles);
        EndSkill(skill, SkillRules.MoveSpent);
    }

    /// <summary>The caster's moves change (a skill usually spends one), its mana is taken, and the board refills.</summary>
    void EndSkill(int skill, int moveChange)
    {
        CasterMoves += moveChange;
        switch (skill)
        {
            case 1: Caster.UseManaSkill1(); break;
            case 2: Caster.UseManaSkill2(); break;
            default: Caster.UseManaSkill3(); break;
        }
        skillTiles.Clear();
        skillBlasts.Clear();
        StartRoutine(FillEmpty(0.3f));
    }

    // ---- flying visuals, in the board's local space ----

    public void DoFireBallEffect(Vector3 posEnd) =>
        Fly(fireBallTemplate, new Vector3(2, 2, 2), 120, new Vector3(-1000, 2000, 1), posEnd);

    public void DoMeteoriteEffect(Vector3 posEnd) =>
        Fly(fireBallTemplate, Vector3.One, 90, new Vector3(0, 2000, 1), posEnd);

    public void DoIceArrowEffect(Vector3 posEnd)
    {
        if (playerTurn) Fly(iceArrowTemplate, Vector3.One, 90, new Vector3(0, -2000, 1), posEnd);
        else Fly(iceArrowTemplate, Vector3.One, -90, new Vector3(0, 2000, 1), posEnd);
    }

    public void DoLightningEffect(Vector3 pos)
    {
        if (lightningTemplate == null) return;
        var strike = Node.Instantiate(lightningTemplate, flyingLayer);
        strike.SetActive(true);
        strike.LocalScale = new Vector3(3, 3, 3);
        strike.LocalPosition = pos;
        strike.Destroy(0.6f);
    }

    void Fly(Node? template, Vector3 scale, float rotation, Vector3 start, Vector3 end)
    {
        if (template == null) return;
        var copy = Node.Instantiate(template, flyingLayer);
        copy.SetActive(true);
        copy.LocalScale = scale;
        copy.LocalRotation = rotation;
        copy.LocalPosition = start;
        copy.DoLocalPath([start, start, end], 0.6f);
        copy.Destroy(0.6f);
    }
}
