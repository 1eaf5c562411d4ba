using Swapblade.Board;
using Swapblade.Engine.Services;

namespace Swapblade.Battle.Rules;

/// <summary>
/// How the opponent picks its swap: a fixed scan of the board, no look-ahead. The simple rule takes the first
/// horizontal match-making swap; the preferring rule takes a run of four first and vertical swaps before
/// horizontal ones. Its strength mixes the two.
/// </summary>
public static class OpponentChoice
{
    /// <summary>Which rule a strength plays this move: 0 the simple one, 2 the preferring one, −1 none.</summary>
    public static int RuleFor(int levelAI, IRandomSource random) => levelAI switch
    {
        0 => 0,
        1 => random.Range(0, 100) < 60 ? 0 : 2,
        2 => random.Range(0, 100) < 40 ? 0 : 2,
        3 => 2,
        _ => -1,
    };

    /// <summary>The swap a rule makes on this board, or none.</summary>
    public static (TilePoint, TilePoint)? SwapFor(int rule, BoardModel board) => rule switch
    {
        0 => SimpleSwap(board),
        2 => StrongSwap(board),
        _ => null,
    };

    /// <summary>The first horizontal match-making swap, else the first vertical one.</summary>
    public static (TilePoint, TilePoint)? SimpleSwap(BoardModel board)
    {
        var row = board.FindMatchRow();
        var col = board.FindMatchCol();
        if (!row.IsEmpty) return RightOf(row.First);
        if (!col.IsEmpty) return Below(col.First);
        return null;
    }

    /// <summary>Prefers a vertical run of four, then a horizontal one, then any vertical swap, then any horizontal.</summary>
    public static (TilePoint, TilePoint)? StrongSwap(BoardModel board)
    {
        var col4 = board.FindMatchCol4();
        if (!col4.IsEmpty) return Below(col4.First);
        var row4 = board.FindMatchRow4();
        if (!row4.IsEmpty) return RightOf(row4.First);
        var col = board.FindMatchCol();
        if (!col.IsEmpty) return Below(col.First);
        var row = board.FindMatchRow();
        if (!row.IsEmpty) return RightOf(row.First);
        return null;
    }

    static (TilePoint, TilePoint) RightOf(TilePoint p) => (p, new TilePoint(p.x + 1, p.y));
    static (TilePoint, TilePoint) Below(TilePoint p) => (p, new TilePoint(p.x, p.y + 1));
}
