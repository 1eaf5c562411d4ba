using Swapblade.Board;

namespace Swapblade.Battle.Rules;

/// <summary>
/// The blocks a skill takes off the board: every non-empty cell of the block that lies on the board, column by
/// column and within a column from the top. Blocks of one cast may overlap; a repeated point stays listed.
/// </summary>
public static class SkillAreas
{
    /// <summary>Adds the block from (x0, y0) to (x1, y1).</summary>
    public static void AddBlock(BoardModel board, List<TilePoint> into, int x0, int y0, int x1, int y1)
    {
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
            {
                var p = new TilePoint(x, y);
                if (p.IsOnBoard && !board.cells[x, y]!.IsEmpty) into.Add(p);
            }
    }

    /// <summary>Adds the square block of the given radius round a centre: 1 for 3 × 3, 2 for 5 × 5.</summary>
    public static void AddBlockAround(BoardModel board, List<TilePoint> into, int x, int y, int radius) =>
        AddBlock(board, into, x - radius, y - radius, x + radius, y + radius);

    /// <summary>Adds the 2 × 2 block whose top-left corner is (x, y).</summary>
    public static void AddSquareFrom(BoardModel board, List<TilePoint> into, int x, int y) =>
        AddBlock(board, into, x, y, x + 1, y + 1);
}
