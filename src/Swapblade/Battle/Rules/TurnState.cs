namespace Swapblade.Battle.Rules;

/// <summary>
/// Whose move it is and how the turns go: a turn is one move plus the extra moves earned during it, every move
/// spends one from its side's count, and the turn passes when that count is 0 at the end of a move.
/// </summary>
public sealed class TurnState
{
    /// <summary>Idle seconds before a possible move pulses, counted again from every end of move.</summary>
    public const float HintDelay = 8;

    /// <summary>The hero's side is moving.</summary>
    public bool playerTurn = true;

    /// <summary>Moves left in the hero's current turn; 1 while the opponent moves.</summary>
    public int numPlayerTurn = 1;

    /// <summary>Moves left in the opponent's current turn; 1 while the hero moves.</summary>
    public int numBotTurn = 1;

    /// <summary>The board is busy: presses are ignored and no hint is drawn.</summary>
    public bool isDoing;

    /// <summary>The battle has ended; no new move starts.</summary>
    public bool isPause;

    /// <summary>Time left before the hint is drawn.</summary>
    public float hintTime = HintDelay;

    /// <summary>The moving side's moves left.</summary>
    public ref int MovesLeft
    {
        get
        {
            if (playerTurn) return ref numPlayerTurn;
            return ref numBotTurn;
        }
    }

    /// <summary>A run of four earns the moving side a move; eight or more points in such runs earn one more.</summary>
    public static int ExtraMovesFor(int pointsInRunsOfFour) => pointsInRunsOfFour switch
    {
        0 => 0,
        >= 8 => 2,
        _ => 1,
    };

    /// <summary>A move spends one of the moving side's moves; neither count goes below 0.</summary>
    public void SpendMove()
    {
        MovesLeft--;
        numPlayerTurn = Math.Max(0, numPlayerTurn);
        numBotTurn = Math.Max(0, numBotTurn);
    }

    /// <summary>An end of move that leaves the battle going: the hint timer starts again and the board is free.</summary>
    public void MoveEnded()
    {
        hintTime = HintDelay;
        isDoing = false;
    }

    /// <summary>The hero's moves are used up: the opponent's turn begins. True when it did.</summary>
    public bool PassFromHeroIfDone() => PassIfDone(ref numPlayerTurn, heroMovesNext: false);

    /// <summary>The opponent's moves are used up: the hero's turn begins. True when it did.</summary>
    public bool PassFromOpponentIfDone() => PassIfDone(ref numBotTurn, heroMovesNext: true);

    bool PassIfDone(ref int moves, bool heroMovesNext)
    {
        if (moves != 0) return false;
        moves = 1;
        playerTurn = heroMovesNext;
        return true;
    }
}
