using System.Numerics;
using Swapblade.Board;
using Swapblade.Combat.Skills;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Profile;

namespace Swapblade.Battle;

// What removed tiles do: strikes, heals, mana, stamina, spoils and counters, the fire sword's blast, and the
// collection stars and sword flights that show them.
public sealed partial class GameSystem
{
    public Node? effectArea;

    /// <summary>Star templates by kind − 1; the entries for Mana to Food are used.</summary>
    public readonly Node?[] starEffectTemplates = new Node?[6];
    public Node? swordEffect;

    // One list per depth of nested blasts, reused from move to move.
    readonly List<List<MatchItem>> pieceLists = new();
    int pieceListDepth;

    enum Removal { Match, Destroy }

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

    void ProcessPiece(MatchItem piece, Removal removal)
    {
        BattleSeams.PlaySound(static s => s.soundDestroy);
        var kind = piece.cell.cellType;
        piece.cell.SetTile(Data.TileTypes.Empty);
        piece.ShowIcon(false);
        DoStarEffect(Data.CellPosition(piece.point.x, piece.point.y, -5) + grid.LocalPosition, kind);

        bool hero = playerTurn;
        int t = hero && removal == Removal.Match ? Game.Random.Range(500, 650) : Game.Random.Range(450, 600);
        int u = hero ? Game.Random.Range(750, 900) : Game.Random.Range(800, 950);
        var swordStart = hero ? new Vector3(t, -u, 1) : new Vector3(-t, u, 1);
        var at = piece.Node.Position;

        switch (piece.IconName)
        {
            case "sword2":
                SpawnEffect("FXBoss2_boomAtk4", at);
                DoMatchSwordFire(piece);
                SwordFlight(swordStart);
                break;
            case "sword1":
                SpawnEffect("FXBoss2_boomAtk4", at);
                if (hero) AddCollected("COLLECT_SWORD", "GET_SWORD");
                Strike();
                SwordFlight(swordStart);
                break;
            case "health":
                SpawnEffect("Fx_item_hp_special", at);
                int healthCount = (int)(0.03f * PlayerData.GetPlayerHealth());
                if (hero)
                {
                    playerControl.HealthUp();
                    AddDaily("COLLECT_HEALTH", healthCount);
                }
                else
                {
                    botControl.HealthUp();
                    ChallengeDatas.SetAchievement("The Survivor", ChallengeDatas.GetAchievement("The Survivor") + healthCount);
                }
                break;
            case "food":
                SpawnEffect("Fx_item_food_special", at);
                if (hero)
                {
                    playerControl.FoodUp();
                    AddCollected("COLLECT_FOOD", "GET_FOOD");
                }
                else botControl.FoodUp();
                break;
            case "mana":
                SpawnEffect("Fx_item_mp_special", at);
                if (hero)
                {
                    playerControl.ManaUp();
                    AddCollected("COLLECT_MANA", "GET_MANA");
                }
                else botControl.ManaUp();
                break;
            case "coin":
                SpawnEffect("Fx_item_gold_special", at);
                if (hero)
                {
                    Spoils.GatherCoin();
                    AddCollected("COLLECT_COIN", "GET_COIN");
                }
                break;
            case "exp":
                SpawnEffect("Fx_item_exp_special", at);
                if (hero) Spoils.GatherExp(playerControl.playerLevel, botControl.botLevel);
                break;
        }
    }

    /// <summary>One strike of the moving side on the other.</summary>
    void Strike()
    {
        if (playerTurn) botControl.SetDamage(playerDamage);
        else playerControl.SetDamage(botDamage, 0.8f);
    }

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
