using Swapblade.Board;
using Xunit;

namespace Swapblade.Tests.Board;

/// <summary>
/// The swap searches look only at the neighbours of the two moved cells on a board without a run, and at the
/// lines a trial swap changes on a board with one; they must agree, in content and order, with swapping on a copy
/// of the whole board and scanning all of it for a run, on boards with and without runs and empty cells.
/// </summary>
public class SwapSearchTests
{
    const int Size = Data.TILE_WIDTH;
    const int BoardsPerCase = 1000;

    /// <summary>The searches as the board's rules state them: each trial swap on a fresh copy, then a full scan.</summary>
    sealed class SwapOnCopyReference
    {
        readonly MatchSet runs = new();

        public bool RunAfterSwap(Cell?[,] cells, int ax, int ay, int bx, int by, int length)
        {
            var copy = (Cell?[,])cells.Clone();
            (copy[ax, ay], copy[bx, by]) = (copy[bx, by], copy[ax, ay]);
            MatchFinder.FindRuns(copy, length, runs);
            return !runs.IsEmpty;
        }

        public void AddSwaps(Cell?[,] cells, bool horizontal, int length, MatchSet into)
        {
            int dx = horizontal ? 1 : 0, dy = horizontal ? 0 : 1;
            for (int x = 0; x < Size - dx; x++)
                for (int y = 0; y < Size - dy; y++)
                {
                    if (!RunAfterSwap(cells, x, y, x + dx, y + dy, length)) continue;
                    into.Add(new TilePoint(x, y), Kind(cells, x + dx, y + dy));
                    into.Add(new TilePoint(x + dx, y + dy), Kind(cells, x, y));
                }
        }

        public int CountSwaps(Cell?[,] cells)
        {
            int count = 0;
            for (int x = 0; x < Size - 1; x++)
                for (int y = 0; y < Size; y++)
                    if (RunAfterSwap(cells, x, y, x + 1, y, 3)) count++;
            for (int x = 0; x < Size; x++)
                for (int y = 0; y < Size - 1; y++)
                    if (RunAfterSwap(cells, x, y, x, y + 1, 3)) count++;
            return count;
        }

        static Data.TileTypes Kind(Cell?[,] cells, int x, int y) => cells[x, y]?.cellType ?? Data.TileTypes.Empty;
    }

    public enum BoardShape { Random, Settled, SettledWithHoles, RandomWithHoles }

    // Random boards of six kinds nearly always hold a run; settled ones never do, as after a cascade. Holes are
    // empty cells (and a missing cell now and then), as while pieces fall.
    static Cell?[,] MakeBoard(Random random, BoardShape shape, int kinds)
    {
        var cells = new Cell?[Size, Size];
        for (int x = 0; x < Size; x++)
            for (int y = 0; y < Size; y++)
            {
                var cell = new Cell();
                cell.SetTile((Data.TileTypes)random.Next(1, kinds + 1));
                cells[x, y] = cell;
            }
        if (shape is BoardShape.Settled or BoardShape.SettledWithHoles)
        {
            var runs = new MatchSet();
            for (MatchFinder.FindRuns(cells, 3, runs); !runs.IsEmpty; MatchFinder.FindRuns(cells, 3, runs))
                cells[runs.First.x, runs.First.y]!.SetTile((Data.TileTypes)random.Next(1, kinds + 1));
        }
        if (shape is BoardShape.SettledWithHoles or BoardShape.RandomWithHoles)
            for (int holes = random.Next(1, 12); holes > 0; holes--)
            {
                int x = random.Next(Size), y = random.Next(Size);
                if (random.Next(6) == 0) cells[x, y] = null;
                else (cells[x, y] ??= new Cell()).SetTile(Data.TileTypes.Empty);
            }
        return cells;
    }

    static string Entries(MatchSet set) =>
        string.Join(" ", Enumerable.Range(0, set.Count).Select(i => $"{set.PointAt(i)}={set.KindAt(i)}"));

    [Theory]
    [InlineData(BoardShape.Settled, 6)]
    [InlineData(BoardShape.SettledWithHoles, 6)]
    [InlineData(BoardShape.Random, 6)]
    [InlineData(BoardShape.RandomWithHoles, 6)]
    [InlineData(BoardShape.Settled, 3)]
    [InlineData(BoardShape.Random, 3)]
    public void SearchesAgreeWithSwappingOnACopyOfTheBoard(BoardShape shape, int kinds)
    {
        var random = new Random((int)shape * 31 + kinds);
        var finder = new MatchFinder();
        var reference = new SwapOnCopyReference();
        var expected = new MatchSet();
        var found = new MatchSet();
        int boardsWithSwaps = 0;
        for (int board = 0; board < BoardsPerCase; board++)
        {
            var cells = MakeBoard(random, shape, kinds);
            int count = reference.CountSwaps(cells);
            Assert.Equal(count, finder.CountSwaps(cells));
            if (count > 0) boardsWithSwaps++;

            foreach (bool horizontal in new[] { true, false })
                foreach (int length in new[] { 3, 4 })
                {
                    expected.Clear();
                    found.Clear();
                    reference.AddSwaps(cells, horizontal, length, expected);
                    finder.AddSwaps(cells, horizontal, length, found);
                    Assert.Equal(Entries(expected), Entries(found));
                }
        }
        Assert.True(boardsWithSwaps > 0, "the boards must give the searches something to find");
    }
}
