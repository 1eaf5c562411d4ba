using Swapblade.Board;

namespace Swapblade.Battle.Rules;

/// <summary>
/// The board as the rules see it: the 8 × 8 grid of cells, its searches for runs and match-making swaps, and
/// a fresh board's rule. Each search writes into a set of its own that holds until the same search runs again,
/// so a search allocates nothing.
/// </summary>
public sealed class BoardModel
{
    const int W = Data.TILE_WIDTH, H = Data.TILE_HEIGHT;

    public readonly Cell?[,] cells = new Cell?[W, H];

    /// <summary>Possible swaps counted by the last reshuffle test.</summary>
    public int sum;

    readonly MatchFinder finder = new();
    readonly MatchSet matchSet = new();
    readonly MatchSet match4Set = new();
    readonly MatchSet rowSet = new();
    readonly MatchSet row4Set = new();
    readonly MatchSet colSet = new();
    readonly MatchSet col4Set = new();
    readonly MatchSet hintSet = new();

    public void CreateTileGrid()
    {
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
                cells[x, y] = new Cell();
    }

    public void InitTileGrid()
    {
        CreateTileGrid();
        DealTiles();
    }

    // A random kind on every cell, column by column.
    void DealTiles()
    {
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
                cells[x, y]!.SetRandomTile(6);
    }

    /// <summary>
    /// A fresh board without a ready-made match, and with at least one swap that makes one, so whoever moves
    /// first always has a move.
    /// </summary>
    public void BuildFresh()
    {
        // Dealt again onto the same cells until it will do.
        CreateTileGrid();
        do DealTiles();
        while (!FindMatch(cells).IsEmpty || finder.CountSwaps(cells) == 0);
    }

    /// <summary>Exchanges the cells at two points.</summary>
    public void Swap(TilePoint a, TilePoint b) => (cells[a.x, a.y], cells[b.x, b.y]) = (cells[b.x, b.y], cells[a.x, a.y]);

    /// <summary>The reshuffle test: counts the possible swaps into <see cref="sum"/>; true when there is none.</summary>
    public bool NoSwapLeft()
    {
        sum = finder.CountSwaps(cells);
        return sum == 0;
    }

    public MatchSet FindMatch(Cell?[,] grid) { MatchFinder.FindRuns(grid, 3, matchSet); return matchSet; }

    public MatchSet FindMatch4(Cell?[,] grid) { MatchFinder.FindRuns(grid, 4, match4Set); return match4Set; }

    public MatchSet FindMatchRow() => Swaps(rowSet, true, 3);
    public MatchSet FindMatchRow4() => Swaps(row4Set, true, 4);
    public MatchSet FindMatchCol() => Swaps(colSet, false, 3);
    public MatchSet FindMatchCol4() => Swaps(col4Set, false, 4);

    public MatchSet FindHint()
    {
        hintSet.Clear();
        finder.AddSwaps(cells, true, 3, hintSet);
        finder.AddSwaps(cells, false, 3, hintSet);
        return hintSet;
    }

    MatchSet Swaps(MatchSet into, bool horizontal, int length)
    {
        into.Clear();
        finder.AddSwaps(cells, horizontal, length, into);
        return into;
    }
}
