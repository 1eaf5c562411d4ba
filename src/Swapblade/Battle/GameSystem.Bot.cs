using System.Collections;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;

namespace Swapblade.Battle;

// The opponent's play: a swap chosen by a fixed scan of the board, or a skill; and the autoplayed hero,
// which plays by the strongest opponent's rule.
public sealed partial class GameSystem
{
    public IEnumerator BotAction(float delay)
    {
        yield return WaitCache.Get(delay);
        switch (BotRuleFor(botControl.botLevelAI))
        {
            case 0: BotAILevel0(); break;
            case 2: BotAILevel2(); break;
        }
    }

    /// <summary>Which rule a strength plays this move: 0 the simple one, 2 the preferring one, −1 none.</summary>
    public int BotRuleFor(int levelAI) => levelAI switch
    {
        0 => 0,
        1 => Game.Random.Range(0, 100) < 60 ? 0 : 2,
        2 => Game.Random.Range(0, 100) < 40 ? 0 : 2,
        3 => 2,
        _ => -1,
    };

    /// <summary>The first horizontal match-making swap, else the first vertical one.</summary>
    public void BotAILevel0()
    {
        if (ChooseSimpleSwap() is { } move) MakeBotMove(move.Item1, move.Item2);
    }

    /// <summary>Prefers a vertical run of four, then a horizontal one, then any vertical swap, then any horizontal.</summary>
    public void BotAILevel2()
    {
        if (ChooseStrongSwap() is { } move) MakeBotMove(move.Item1, move.Item2);
    }

    (TilePoint, TilePoint)? ChooseSimpleSwap()
    {
        var row = FindMatchRow();
        var col = FindMatchCol();
        if (!row.IsEmpty) return RightOf(row.First);
        if (!col.IsEmpty) return Below(col.First);
        return null;
    }

    (TilePoint, TilePoint)? ChooseStrongSwap()
    {
        var col4 = FindMatchCol4();
        if (!col4.IsEmpty) return Below(col4.First);
        var row4 = FindMatchRow4();
        if (!row4.IsEmpty) return RightOf(row4.First);
        var col = FindMatchCol();
        if (!col.IsEmpty) return Below(col.First);
        var row = FindMatchRow();
        if (!row.IsEmpty) return RightOf(row.First);
        return null;
    }

    static (TilePoint, TilePoint) RightOf(TilePoint p) => (p, new TilePoint(p.x + 1, p.y));
    static (TilePoint, TilePoint) Below(TilePoint p) => (p, new TilePoint(p.x, p.y + 1));

    void MakeBotMove(TilePoint pa, TilePoint pb)
    {
        if (FindTile(pa) is not { } a || FindTile(pb) is not { } b) return;
        DoSwapTile(a, b);
        DoSwapMotion(a, b);
        StartRoutine(CheckMatch3Tile(0.5f, a, b));
        isDoing = true;
        botMoves++;
    }

    /// <summary>
    /// The opponent casts the strongest skill its mana pays for. Until the game can cast skills it makes a
    /// swap instead, so the battle goes on.
    /// </summary>
    public IEnumerator BotUseSkill()
    {
        yield return WaitCache.Get(1.7f);
        float m = botControl.manaPoint;
        int skill = m >= 0.3f && m < 0.6f ? 1 : m >= 0.6f && m < 1.0f ? 2 : 3;
        if (skillCaster != null && skillCaster.CastBotSkill(botControl.botElement, skill)) botSkills++;
        else BotAILevel2OrSimple();
    }

    void BotAILevel2OrSimple()
    {
        if (botControl.botLevelAI == 0) BotAILevel0();
        else BotAILevel2();
    }

    void StartHeroAutoplay(float delay)
    {
        if (BattleOptions.Autoplay) StartRoutine(CoHeroAutoMove(delay));
    }

    IEnumerator CoHeroAutoMove(float delay)
    {
        yield return WaitCache.Get(delay);
        if (isPause || isDoing || !playerTurn) yield break;
        if (ChooseStrongSwap() is not { } move || FindTile(move.Item1) is not { } a || FindTile(move.Item2) is not { } b) yield break;
        curTile = null;
        StartPlayerSwap(a, b);
    }
}
