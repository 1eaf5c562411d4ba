using System.Collections;
using Swapblade.Battle.Rules;
using Swapblade.Board;
using Swapblade.Combat.Skills;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;

namespace Swapblade.Battle;

// The opponent's swaps, chosen by a fixed scan of the board; and the autoplayed hero, which casts by the
// opponent's mana rule and otherwise swaps by the strongest opponent's rule.
public sealed partial class GameSystem
{
    /// <summary>How long before the end of its wait the opponent's two pieces are ringed.</summary>
    public const float BotPickLead = 0.4f;

    /// <summary>The rule the opponent drew for its coming swap when it picked its pieces; drawn once per move.</summary>
    int? botRulePicked;

    public IEnumerator BotAction(float delay)
    {
        if (delay >= BotPickLead) StartRoutine(CoPickBotSwap(delay - BotPickLead));
        yield return WaitCache.Get(delay);
        int rule = botRulePicked ?? BotRuleFor(botControl.botLevelAI);
        botRulePicked = null;
        watcher?.BotSwapMade();
        int movesBefore = botMoves;
        switch (rule)
        {
            case 0: BotAILevel0(); break;
            case 2: BotAILevel2(); break;
        }
        if (botMoves == movesBefore) PassBotMove();
    }

    /// <summary>
    /// The opponent makes up its mind a moment before its wait ends, so the player sees the two pieces it is
    /// about to swap. It draws its rule here instead of at the swap: the same draw in the same order, since
    /// nothing else draws while the board waits for it.
    /// </summary>
    IEnumerator CoPickBotSwap(float delay)
    {
        yield return WaitCache.Get(delay);
        if (isPause) yield break;
        int rule = BotRuleFor(botControl.botLevelAI);
        botRulePicked = rule;
        if (OpponentChoice.SwapFor(rule, Board) is { } swap) watcher?.BotSwapChosen(swap.Item1, swap.Item2);
    }

    /// <summary>
    /// An opponent that finds no swap, or has no rule for its strength, gives up its move so the battle goes
    /// on; the settling that follows rebuilds a board on which no swap makes a match.
    /// </summary>
    void PassBotMove()
    {
        if (isPause) return;
        Log.Write("The opponent finds no move and passes");
        numBotTurn = Math.Max(0, numBotTurn - 1);
        ReadyGameTurn();
    }

    /// <summary>Which rule a strength plays this move: 0 the simple one, 2 the preferring one, −1 none.</summary>
    public int BotRuleFor(int levelAI) => OpponentChoice.RuleFor(levelAI, Game.Random);

    /// <summary>The first horizontal match-making swap, else the first vertical one.</summary>
    public void BotAILevel0()
    {
        if (OpponentChoice.SimpleSwap(Board) is { } move) MakeBotMove(move.Item1, move.Item2);
    }

    /// <summary>Prefers a vertical run of four, then a horizontal one, then any vertical swap, then any horizontal.</summary>
    public void BotAILevel2()
    {
        if (OpponentChoice.StrongSwap(Board) is { } move) MakeBotMove(move.Item1, move.Item2);
    }

    void MakeBotMove(TilePoint pa, TilePoint pb)
    {
        if (FindTile(pa) is not { } a || FindTile(pb) is not { } b) return;
        DoSwapTile(a, b);
        DoSwapMotion(a, b);
        StartRoutine(CheckMatch3Tile(0.5f, a, b));
        isDoing = true;
        botMoves++;
    }

    void StartHeroAutoplay(float delay)
    {
        if (BattleOptions.Autoplay) StartRoutine(CoHeroAutoMove(delay));
    }

    IEnumerator CoHeroAutoMove(float delay)
    {
        yield return WaitCache.Get(delay);
        if (isPause || isDoing || !playerTurn) yield break;
        if (SkillChoice.WantsSkill(playerControl.manaPoint, Game.Random.Range(0, 100)))
        {
            OnClickButtonSkill(SkillChoice.StrongestAffordable(playerControl.manaPoint));
            yield break;
        }
        if (OpponentChoice.StrongSwap(Board) is not { } move || FindTile(move.Item1) is not { } a || FindTile(move.Item2) is not { } b) yield break;
        curTile = null;
        StartPlayerSwap(a, b);
    }
}
