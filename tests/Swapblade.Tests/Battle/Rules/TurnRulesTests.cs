using Swapblade.Battle.Rules;
using Xunit;

namespace Swapblade.Tests.Battle.Rules;

/// <summary>The turn rules played move by move on their own, without a board or a screen.</summary>
public class TurnRulesTests
{
    /// <summary>One settling as the battle runs it: the freeze counts down first, then the turn may pass.</summary>
    static (bool Thawed, bool Passed) Settle(TurnState turn, FreezeCount freeze)
    {
        bool thawed = freeze.CountDown();
        turn.MoveEnded();
        bool passed = turn.PassFromHeroIfDone() | turn.PassFromOpponentIfDone();
        return (thawed, passed);
    }

    [Fact]
    public void TwoRunsOfFourGiveTwoMoreMovesAndTheTurnPassesOnlyWhenAllAreSpent()
    {
        var turn = new TurnState();
        var freeze = new FreezeCount();

        turn.MovesLeft += TurnState.ExtraMovesFor(8); // the swap's check: two runs of four
        turn.SpendMove();
        Assert.Equal(2, turn.numPlayerTurn);
        Assert.False(Settle(turn, freeze).Passed);

        turn.MovesLeft += TurnState.ExtraMovesFor(4); // one more run of four keeps the count
        turn.SpendMove();
        Assert.False(Settle(turn, freeze).Passed);
        Assert.Equal(2, turn.numPlayerTurn);

        for (int move = 0; move < 2; move++)
        {
            turn.MovesLeft += TurnState.ExtraMovesFor(0);
            turn.SpendMove();
        }
        Assert.Equal(0, turn.numPlayerTurn);
        Assert.True(Settle(turn, freeze).Passed);
        Assert.False(turn.playerTurn);
        Assert.Equal(1, turn.numPlayerTurn);
        Assert.Equal(1, turn.numBotTurn);
        Assert.Equal(TurnState.HintDelay, turn.hintTime);
    }

    [Fact]
    public void TheBlizzardsFreezeEndsAtTheSecondExtraMoveAsTheTurnPasses()
    {
        var turn = new TurnState();
        var freeze = new FreezeCount();

        turn.MovesLeft += 1; // the blizzard adds a move instead of spending one
        freeze.Freeze(3);
        Assert.Equal((false, false), Settle(turn, freeze));
        Assert.Equal(2, freeze.countFreeze);
        Assert.Equal(2, turn.numPlayerTurn);

        turn.SpendMove();
        Assert.Equal((false, false), Settle(turn, freeze));
        Assert.Equal(1, freeze.countFreeze);

        turn.SpendMove();
        Assert.Equal((true, true), Settle(turn, freeze));
        Assert.False(freeze.Frozen);
        Assert.False(turn.playerTurn);

        // Nothing more wears off until the next freeze, which sets its count anew rather than adding.
        Assert.False(freeze.CountDown());
        freeze.Freeze(3);
        freeze.Freeze(2);
        Assert.Equal(2, freeze.countFreeze);
    }

    [Fact]
    public void AMoveOnTheOpponentsTurnSpendsItsCountAndNeitherCountGoesBelowZero()
    {
        var turn = new TurnState { playerTurn = false, numPlayerTurn = 1, numBotTurn = 0 };
        turn.SpendMove();
        Assert.Equal((1, 0), (turn.numPlayerTurn, turn.numBotTurn));

        Assert.True(Settle(turn, new FreezeCount()).Passed);
        Assert.True(turn.playerTurn);
        Assert.Equal((1, 1), (turn.numPlayerTurn, turn.numBotTurn));
    }

    [Fact]
    public void TheAttackItemsDoublingIsUndoneOnceAtTheEndOfItsMove()
    {
        var strikes = new Strikes();
        strikes.SetDamagePerAttack(heroAttack: 15, heroDefense: 0, botAttack: 50, botDefense: 0);
        var items = new ItemsThisMove { isItemUsed = true, isItemAttackUsed = true };
        strikes.playerDamage *= 2;

        if (items.ClearAttack()) strikes.UndoAttackItem();
        Assert.Equal(15, strikes.playerDamage);
        Assert.True(items.ClearUsed());
        Assert.False(items.ClearUsed());
        Assert.False(items.ClearAttack());
        Assert.Equal(15, strikes.playerDamage);
        Assert.Equal(50, strikes.botDamage);
    }

    /// <summary>
    /// The shield cast with the caster's last move: up after its own settling, through the other side's move,
    /// and down at the settling after, whoever moves; a second cast sets it anew.
    /// </summary>
    [Fact]
    public void TheLightningShieldHoldsThroughTheNextTwoMovesAndARecastSetsItAnew()
    {
        var shield = new ShieldCount();
        shield.Raise(SkillRules.ShieldSettlings);
        var upAfterEachSettling = new List<bool>();
        for (int settling = 0; settling < 4; settling++)
        {
            shield.CountDown();
            upAfterEachSettling.Add(shield.Up);
        }
        Assert.Equal([true, true, false, false], upAfterEachSettling);

        shield.Raise(SkillRules.ShieldSettlings);
        shield.CountDown();
        shield.Raise(SkillRules.ShieldSettlings);
        Assert.Equal(3, shield.countProtected);
    }
}
