using System.Numerics;
using Swapblade.Battle.Rules;
using Swapblade.Board;
using Swapblade.Combat;
using Swapblade.Combat.Skills;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Profile;

namespace Swapblade.Battle;

// Removed tiles on the screen: what each does is decided by the rules (TileEffects); here it is shown (the
// spawned effects, the bars and numbers, the sounds, the collection stars and sword flights), the counters
// move, and the fire sword's blast is made on the board.
public sealed partial class GameSystem
{
    // One list per depth of nested blasts, reused from move to move.
    readonly List<List<MatchItem>> pieceLists = new();
    int pieceListDepth;

    enum Removal { Match, Destroy }

    /// <summary>A struck fighter bleeds this long after the strike.</summary>
    const float StrikeBleedDelay = 0.8f;

    /// <summary>The moving side, and the side its swords strike.</summary>
    Combatant Mover => playerTurn ? playerControl : botControl;
    Combatant Target => playerTurn ? botControl : playerControl;

    public void SetDamagePerAttack() =>
        Strikes.SetDamagePerAttack(playerControl.playerAttack, playerControl.playerDefense, botControl.botAttack, botControl.botDefense);

    /// <summary>The battle's experience scale: 10 for levels 0 and 1, then the profile's curve.</summary>
    public static int CalculatePlayerExp(int level) => Rules.Spoils.CalculatePlayerExp(level);

    /// <summary>Experience one Exp tile gives, from the hero's and the opponent's levels.</summary>
    public int ExpPerTile() => Rules.Spoils.ExpPerTile(playerControl.playerLevel, botControl.botLevel);

    /// <summary>Removes every matched piece in the set's order, then the refill follows.</summary>
    public void CheckMatch3(MatchSet stack)
    {
        var list = RentList();
        for (int i = 0; i < stack.Count; i++)
            if (FindTile(stack.PointAt(i)) is { } piece) list.Add(piece);
        foreach (var piece in list) ProcessPiece(piece, Removal.Match);
        ReturnList();
        StartRoutine(FillEmpty(0.4f));
        numSwordDestroy = 0;
    }

    /// <summary>Removes the listed pieces (a skill's area or a blast); the caller starts the refill.</summary>
    public void DestroyTile(List<MatchItem> ListDestroyTiles)
    {
        for (int i = 0; i < ListDestroyTiles.Count; i++) ProcessPiece(ListDestroyTiles[i], Removal.Destroy);
        numSwordDestroy = 0;
    }

    /// <summary>The fire sword strikes once and blasts its non-empty neighbours.</summary>
    public void DoMatchSwordFire(MatchItem item)
    {
        Strike();
        var list = RentList();
        for (int x = item.point.x - 1; x <= item.point.x + 1; x++)
            for (int y = item.point.y - 1; y <= item.point.y + 1; y++)
            {
                var p = new TilePoint(x, y);
                if (p == item.point || !p.IsOnBoard || cells[x, y]!.IsEmpty) continue;
                if (FindTile(p) is { } piece) list.Add(piece);
            }
        DestroyTile(list);
        ReturnList();
    }

    /// <summary>One removed piece: its cell is emptied, its star flies, the rules apply its icon's effect and the screen shows it.</summary>
    void ProcessPiece(MatchItem piece, Removal removal)
    {
        BattleSeams.PlaySound(static s => s.soundDestroy);
        var kind = piece.cell.cellType;
        piece.cell.SetTile(Data.TileTypes.Empty);
        piece.ShowIcon(false);
        DoStarEffect(Data.CellPosition(piece.point.x, piece.point.y, -5) + grid.LocalPosition, kind);
        var swordStart = SwordStart(removal);

        var effect = TileEffects.Of(piece.IconName);
        if (effect == TileEffect.None) return;
        SpawnEffect(SpawnedBy(effect), piece.Node.Position);
        var outcome = Tiles.Apply(effect);
        if (effect == TileEffect.FireSword) DoMatchSwordFire(piece);
        if (outcome.Hit is { } hit) Target.ShowHit(hit, StrikeBleedDelay);
        if (outcome.Bar is { } bar) Mover.ShowTileGain(bar, outcome.Gain);
        CountForMissions(effect, outcome.HeroMoved);
        if (effect is TileEffect.FireSword or TileEffect.Sword) SwordFlight(swordStart);
    }

    /// <summary>Where a sword's flight starts: drawn for every removed piece, whatever it shows.</summary>
    Vector3 SwordStart(Removal removal)
    {
        bool hero = playerTurn;
        int t = hero && removal == Removal.Match ? Game.Random.Range(500, 650) : Game.Random.Range(450, 600);
        int u = hero ? Game.Random.Range(750, 900) : Game.Random.Range(800, 950);
        return hero ? new Vector3(t, -u, 1) : new Vector3(-t, u, 1);
    }

    static string SpawnedBy(TileEffect effect) => effect switch
    {
        TileEffect.FireSword or TileEffect.Sword => "FXBoss2_boomAtk4",
        TileEffect.Health => "Fx_item_hp_special",
        TileEffect.Food => "Fx_item_food_special",
        TileEffect.Mana => "Fx_item_mp_special",
        TileEffect.Coin => "Fx_item_gold_special",
        _ => "Fx_item_exp_special",
    };

    /// <summary>The hero's gathered tiles count for the day's missions and the challenges; health tiles also count for "The Survivor" on the opponent's turn.</summary>
    static void CountForMissions(TileEffect effect, bool hero)
    {
        switch (effect)
        {
            case TileEffect.Sword when hero:
                AddCollected("COLLECT_SWORD", "GET_SWORD");
                break;
            case TileEffect.Health:
                int healthCount = (int)(0.03f * PlayerData.GetPlayerHealth());
                if (hero) AddDaily("COLLECT_HEALTH", healthCount);
                else ChallengeDatas.SetAchievement("The Survivor", ChallengeDatas.GetAchievement("The Survivor") + healthCount);
                break;
            case TileEffect.Food when hero:
                AddCollected("COLLECT_FOOD", "GET_FOOD");
                break;
            case TileEffect.Mana when hero:
                AddCollected("COLLECT_MANA", "GET_MANA");
                break;
            case TileEffect.Coin when hero:
                AddCollected("COLLECT_COIN", "GET_COIN");
                break;
        }
    }

    /// <summary>One strike of the moving side on the other.</summary>
    void Strike() => Target.ShowHit(Tiles.Strike(), StrikeBleedDelay);

    void SwordFlight(Vector3 start)
    {
        DoSwordEffect(start, 0.2f * numSwordDestroy);
        numSwordDestroy++;
    }

    static void AddDaily(string mission, int amount) =>
        ChallengeDatas.SetDailyMission(mission, ChallengeDatas.GetDailyMission(mission) + amount);

    /// <summary>One tile gathered by the hero counts for the day's mission and for the challenge that never resets.</summary>
    static void AddCollected(string mission, string challenge)
    {
        AddDaily(mission, 1);
        ChallengeDatas.SetChallenge(challenge, ChallengeDatas.GetChallenge(challenge) + 1);
    }

    List<MatchItem> RentList()
    {
        if (pieceListDepth == pieceLists.Count) pieceLists.Add(new List<MatchItem>(W * H));
        var list = pieceLists[pieceListDepth++];
        list.Clear();
        return list;
    }

    void ReturnList() => pieceLists[--pieceListDepth].Clear();

    /// <summary>Spawns a named effect template at a world position (canvas units), unrotated; it removes itself.</summary>
    public void SpawnEffect(string name, Vector3 worldPosition) => TemplatesObjPool.Spawner?.Spawn(name, worldPosition);

    /// <summary>A collection star flies from a removed tile to the moving side's bars.</summary>
    public void DoStarEffect(Vector3 pos, Data.TileTypes type)
    {
        if (type < Data.TileTypes.Mana || effectArea == null) return;
        var template = (int)type - 1 < starEffectTemplates.Length ? starEffectTemplates[(int)type - 1] : null;
        if (template == null) return;
        var star = Game.Pool.Spawn(template, Vector3.Zero, effectArea);
        star.LocalScale = new Vector3(0.09f);
        star.LocalPosition = pos;
        var target = StarTarget(type, playerTurn);
        star.DoLocalPath([pos, pos, new Vector3(target, 0)], 0.9f);
        Game.Pool.Despawn(star, 0.9f);
    }

    public static Vector2 StarTarget(Data.TileTypes type, bool playerTurn) => type switch
    {
        Data.TileTypes.Mana => playerTurn ? new(50, -525) : new(-50, 580),
        Data.TileTypes.Exp or Data.TileTypes.Coin => playerTurn ? new(-130, -480) : new(160, 600),
        Data.TileTypes.Health => playerTurn ? new(50, -440) : new(-50, 650),
        Data.TileTypes.Food => playerTurn ? new(50, -480) : new(-50, 610),
        _ => new(-110, -540),
    };

    /// <summary>A sword flies from the screen's edge to the struck side, after a delay.</summary>
    public void DoSwordEffect(Vector3 pos, float delay)
    {
        if (swordEffect == null || effectArea == null) return;
        var sword = Game.Pool.Spawn(swordEffect, Vector3.Zero, effectArea);
        sword.LocalScale = new Vector3(0.05f, 0.05f, 1);
        sword.LocalRotation = playerTurn ? 60 : -120;
        sword.LocalPosition = pos;
        var end = playerTurn ? new Vector3(140, 650, 1) : new Vector3(-140, -480, 1);
        sword.DoLocalPath([pos, pos, end], 0.45f).SetDelay(delay);
        Game.Pool.Despawn(sword, delay + 0.45f);
    }
}
