using Swapblade.Board;
using Xunit;

namespace Swapblade.Tests.Board;

/// <summary>
/// The swap searches look only at the lines a trial swap changes; they must agree with swapping on a copy of
/// the whole board and looking for a run anywhere on it, on boards with and without runs and empty cells.
/// </summary>
public class SwapSearchTests
{
    const int Size = Data.TILE_WIDTH;

    static Cell?[,] RandomBoard(Random random, int kinds, bool withEmpties)
    {
        var cells = new Cell?[Size, Size];
        for (int x = 0; x < Size; x++)
            for (int y = 0; y < Size; y++)
            {
                var cell = new Cell();
                cell.SetTile(withEmpties && random.Next(8) == 0 ? Data.TileTypes.Empty : (Data.TileTypes)random.Next(1, kinds + 1));
                cells[x, y] = cell;
            }
        return cells;
    }

    static bool RunAfterSwapOnCopy(Cell?[,] cells, int ax, int ay, int bx, int by, int length)
    {
        var copy = (Cell?[,])cells.Clone();
        (copy[ax, ay], copy[bx, by]) = (copy[bx, by], copy[ax, ay]);
        var runs = new MatchSet();
        MatchFinder.FindRuns(copy, length, runs);
        return !runs.IsEmpty;
    }

    static MatchSet SwapsOnCopies(Cell?[,] cells, bool horizontal, int length)
    {
        var into = new MatchSet();
        int dx = horizontal ? 1 : 0, dy = horizontal ? 0 : 1;
        for (int x = 0; x < Size - dx; x++)
            for (int y = 0; y < Size - dy; y++)
            {
                if (!RunAfterSwapOnCopy(cells, x, y, x + dx, y + dy, length)) continue;
                into.Add(new TilePoint(x, y), cells[x + dx, y + dy]!.cellType);
                into.Add(new TilePoint(x + dx, y + dy), cells[x, y]!.cellType);
            }
        return into;
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(6, true)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void SearchesAgreeWithSwappingOnACopyOfTheBoard(int kinds, bool withEmpties)
    {
        var random = new Random(kinds * 31 + (withEmpties ? 1 : 0));
        var finder = new MatchFinder();
        for (int board = 0; board < 200; board++)
        {
            var cells = RandomBoard(random, kinds, withEmpties);
            int expectedCount = 0;
            for (int x = 0; x < Size - 1; x++)
                for (int y = 0; y < Size; y++)
                    if (RunAfterSwapOnCopy(cells, x, y, x + 1, y, 3)) expectedCount++;
            for (int x = 0; x < Size; x++)
                for (int y = 0; y < Size - 1; y++)
                    if (RunAfterSwapOnCopy(cells, x, y, x, y + 1, 3)) expectedCount++;
            Assert.Equal(expectedCount, finder.CountSwaps(cells));

            foreach (bool horizontal in new[] { true, false })
                foreach (int length in new[] { 3, 4 })
                {
                    var found = new MatchSet();
                    finder.AddSwaps(cells, horizontal, length, found);
                    Assert.Equal(Grids.Points(SwapsOnCopies(cells, horizontal, length)), Grids.Points(found));
                }
        }
    }
}
