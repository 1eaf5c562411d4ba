namespace Swapblade.Board;

/// <summary>
/// Reads runs and match-making swaps off a grid of cells. Pure: it never changes the board, and it writes its
/// results into sets the caller owns, so a scan allocates nothing.
/// </summary>
public sealed class MatchFinder
{
    const int W = Data.TILE_WIDTH, H = Data.TILE_HEIGHT;

    readonly MatchSet trial = new();

    // Which rows and columns of the board being searched hold a run already, before any trial swap.
    readonly bool[] rowHasRun = new bool[H];
    readonly bool[] columnHasRun = new bool[W];

    /// <summary>Every point in a vertical or horizontal run of at least <paramref name="length"/> (3 or 4).</summary>
    public static void FindRuns(Cell?[,] cells, int length, MatchSet into)
    {
        into.Clear();
        AddRuns(cells, length - 1, into, vertical: true);
        AddRuns(cells, length - 1, into, vertical: false);
    }

    // One pass: columns top to bottom (vertical) or rows left to right. Each start cell looks at most three
    // cells ahead, so longer runs are covered by the windows that start inside them.
    static void AddRuns(Cell?[,] cells, int needed, MatchSet into, bool vertical)
    {
        for (int line = 0; line < W; line++)
            for (int start = 0; start < H; start++)
            {
                var kind = KindOnLine(cells, vertical, line, start);
                if (kind == Data.TileTypes.Empty) continue;
                int end = Math.Min(H - 1, start + 3), c = 0;
                for (int i = start + 1; i <= end && KindOnLine(cells, vertical, line, i) == kind; i++) c++;
                if (c < needed) continue;
                for (int i = start; i <= start + c; i++)
                    into.Add(vertical ? new TilePoint(line, i) : new TilePoint(i, line), KindOnLine(cells, vertical, line, i));
            }
    }

    static Data.TileTypes KindOnLine(Cell?[,] cells, bool vertical, int line, int i) =>
        vertical ? KindAt(cells, line, i) : KindAt(cells, i, line);

    /// <summary>True when the grid holds at least one run of <paramref name="length"/>.</summary>
    public bool HasRun(Cell?[,] cells, int length)
    {
        FindRuns(cells, length, trial);
        return !trial.IsEmpty;
    }

    /// <summary>
    /// Both points of every swap with the right neighbour (<paramref name="horizontal"/>) or the neighbour below
    /// that leaves a run of <paramref name="length"/> somewhere on the board; each point with the kind it would hold.
    /// Adds to <paramref name="into"/> without clearing it.
    /// </summary>
    public void AddSwaps(Cell?[,] cells, bool horizontal, int length, MatchSet into)
    {
        int dx = horizontal ? 1 : 0, dy = horizontal ? 0 : 1;
        MarkLinesWithRuns(cells, length);
        for (int x = 0; x < W - dx; x++)
            for (int y = 0; y < H - dy; y++)
            {
                if (!SwapMakesRun(cells, x, y, x + dx, y + dy, length)) continue;
                into.Add(new TilePoint(x, y), KindAt(cells, x + dx, y + dy));
                into.Add(new TilePoint(x + dx, y + dy), KindAt(cells, x, y));
            }
    }

    /// <summary>How many swaps, horizontal and vertical, would make a run of three.</summary>
    public int CountSwaps(Cell?[,] cells)
    {
        int sum = 0;
        MarkLinesWithRuns(cells, 3);
        for (int x = 0; x < W - 1; x++)
            for (int y = 0; y < H; y++)
                if (SwapMakesRun(cells, x, y, x + 1, y, 3)) sum++;
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H - 1; y++)
                if (SwapMakesRun(cells, x, y, x, y + 1, 3)) sum++;
        return sum;
    }

    void MarkLinesWithRuns(Cell?[,] cells, int length)
    {
        for (int y = 0; y < H; y++) rowHasRun[y] = LineHasRun(cells, false, y, length - 1, -1, -1, -1, -1);
        for (int x = 0; x < W; x++) columnHasRun[x] = LineHasRun(cells, true, x, length - 1, -1, -1, -1, -1);
    }

    // True when the board with the two cells exchanged holds a run anywhere. Only the rows and columns through
    // the two cells change, so the others keep what the board itself has (marked once per search).
    bool SwapMakesRun(Cell?[,] cells, int ax, int ay, int bx, int by, int length)
    {
        for (int y = 0; y < H; y++)
            if (y != ay && y != by && rowHasRun[y]) return true;
        for (int x = 0; x < W; x++)
            if (x != ax && x != bx && columnHasRun[x]) return true;
        int needed = length - 1;
        return LineHasRun(cells, false, ay, needed, ax, ay, bx, by)
            || (by != ay && LineHasRun(cells, false, by, needed, ax, ay, bx, by))
            || LineHasRun(cells, true, ax, needed, ax, ay, bx, by)
            || (bx != ax && LineHasRun(cells, true, bx, needed, ax, ay, bx, by));
    }

    // The same windows as AddRuns, over one line of the board with cells a and b exchanged (none when negative).
    static bool LineHasRun(Cell?[,] cells, bool vertical, int line, int needed, int ax, int ay, int bx, int by)
    {
        for (int start = 0; start < H; start++)
        {
            var kind = SwappedKindOnLine(cells, vertical, line, start, ax, ay, bx, by);
            if (kind == Data.TileTypes.Empty) continue;
            int end = Math.Min(H - 1, start + 3), c = 0;
            for (int i = start + 1; i <= end && SwappedKindOnLine(cells, vertical, line, i, ax, ay, bx, by) == kind; i++) c++;
            if (c >= needed) return true;
        }
        return false;
    }

    static Data.TileTypes SwappedKindOnLine(Cell?[,] cells, bool vertical, int line, int i, int ax, int ay, int bx, int by)
    {
        int x = vertical ? line : i, y = vertical ? i : line;
        if (x == ax && y == ay) return KindAt(cells, bx, by);
        if (x == bx && y == by) return KindAt(cells, ax, ay);
        return KindAt(cells, x, y);
    }

    static Data.TileTypes KindAt(Cell?[,] cells, int x, int y) => cells[x, y]?.cellType ?? Data.TileTypes.Empty;
}
