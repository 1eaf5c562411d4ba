namespace Swapblade.Board;

/// <summary>
/// Reads runs and match-making swaps off a grid of cells. Pure: it never changes the board, and it writes its
/// results into sets the caller owns, so a scan allocates nothing.
/// </summary>
public sealed class MatchFinder
{
    const int W = Data.TILE_WIDTH, H = Data.TILE_HEIGHT;

    readonly MatchSet trial = new();

    // The board being searched, read once per search: the kind at each point, with a border of empty cells all
    // round so a walk along a line stops at the edge by itself; and which rows and columns hold a run already,
    // before any trial swap.
    const int Stride = H + 2, Across = Stride, Down = 1;
    readonly Data.TileTypes[] kinds = new Data.TileTypes[(W + 2) * Stride];
    readonly bool[] rowHasRun = new bool[H];
    readonly bool[] columnHasRun = new bool[W];
    bool boardHasRun;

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
        Read(cells, length);
        for (int x = 0; x < W - dx; x++)
            for (int y = 0; y < H - dy; y++)
            {
                int a = Index(x, y), b = Index(x + dx, y + dy);
                if (!SwapMakesRun(a, b, length)) continue;
                into.Add(new TilePoint(x, y), kinds[b]);
                into.Add(new TilePoint(x + dx, y + dy), kinds[a]);
            }
    }

    /// <summary>How many swaps, horizontal and vertical, would make a run of three.</summary>
    public int CountSwaps(Cell?[,] cells)
    {
        int sum = 0;
        Read(cells, 3);
        for (int x = 0; x < W - 1; x++)
            for (int y = 0; y < H; y++)
                if (SwapMakesRun(Index(x, y), Index(x + 1, y), 3)) sum++;
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H - 1; y++)
                if (SwapMakesRun(Index(x, y), Index(x, y + 1), 3)) sum++;
        return sum;
    }

    static int Index(int x, int y) => (x + 1) * Stride + y + 1;

    // Takes in the kinds of the board once per search, and which of its lines already hold a run.
    void Read(Cell?[,] cells, int length)
    {
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
                kinds[Index(x, y)] = KindAt(cells, x, y);
        boardHasRun = false;
        for (int y = 0; y < H; y++) boardHasRun |= rowHasRun[y] = LineHoldsRun(Index(0, y), Across, W, length);
        for (int x = 0; x < W; x++) boardHasRun |= columnHasRun[x] = LineHoldsRun(Index(x, 0), Down, H, length);
    }

    bool LineHoldsRun(int first, int step, int count, int length)
    {
        int run = 0;
        var previous = Data.TileTypes.Empty;
        for (int i = 0, at = first; i < count; i++, at += step)
        {
            var kind = kinds[at];
            run = kind != Data.TileTypes.Empty && kind == previous ? run + 1 : 1;
            if (kind != Data.TileTypes.Empty && run >= length) return true;
            previous = kind;
        }
        return false;
    }

    // True when the board with the neighbouring cells at indices a and b (b right of or below a) exchanged holds a
    // run anywhere.
    bool SwapMakesRun(int a, int b, int length)
    {
        if (!boardHasRun)
        {
            // Without a run on the board, only a line through a moved cell can gain one, and it must pass that
            // cell. Two cells of one kind change nothing; otherwise each moved kind meets the other beside it,
            // so its run can only reach away from its partner, or across.
            var (ka, kb) = (kinds[a], kinds[b]);
            if (ka == kb) return false;
            int along = b - a, across = along == Across ? Down : Across;
            return RunAt(b, ka, along, across, length) || RunAt(a, kb, -along, across, length);
        }

        // Otherwise only the rows and columns through the two cells change; the others keep what the board has.
        int ax = a / Stride - 1, ay = a % Stride - 1, bx = b / Stride - 1, by = b % Stride - 1;
        for (int y = 0; y < H; y++)
            if (y != ay && y != by && rowHasRun[y]) return true;
        for (int x = 0; x < W; x++)
            if (x != ax && x != bx && columnHasRun[x]) return true;
        int needed = length - 1;
        return LineHasRun(false, ay, needed, a, b)
            || (by != ay && LineHasRun(false, by, needed, a, b))
            || LineHasRun(true, ax, needed, a, b)
            || (bx != ax && LineHasRun(true, bx, needed, a, b));
    }

    // Whether the kind arriving at cell <paramref name="at"/> lines up with enough like cells beyond it (in the
    // direction <paramref name="away"/> from its partner) or on both sides across, for a run of <paramref name="length"/>.
    bool RunAt(int at, Data.TileTypes kind, int away, int across, int length)
    {
        if (kind == Data.TileTypes.Empty) return false;
        int most = length - 1;
        return Like(at, away, kind, most) >= most || Like(at, across, kind, most) + Like(at, -across, kind, most) >= most;
    }

    // How many cells past <paramref name="at"/> in steps of <paramref name="step"/>, at most <paramref name="most"/>, hold the kind.
    int Like(int at, int step, Data.TileTypes kind, int most)
    {
        int n = 0;
        for (int i = at + step; n < most && kinds[i] == kind; i += step) n++;
        return n;
    }

    // The same windows as AddRuns, over one line of the board with the cells at indices a and b exchanged
    // (none when negative).
    bool LineHasRun(bool vertical, int line, int needed, int a, int b)
    {
        for (int start = 0; start < H; start++)
        {
            var kind = SwappedKindOnLine(vertical, line, start, a, b);
            if (kind == Data.TileTypes.Empty) continue;
            int end = Math.Min(H - 1, start + 3), c = 0;
            for (int i = start + 1; i <= end && SwappedKindOnLine(vertical, line, i, a, b) == kind; i++) c++;
            if (c >= needed) return true;
        }
        return false;
    }

    Data.TileTypes SwappedKindOnLine(bool vertical, int line, int i, int a, int b)
    {
        int at = vertical ? Index(line, i) : Index(i, line);
        return kinds[at == a ? b : at == b ? a : at];
    }

    static Data.TileTypes KindAt(Cell?[,] cells, int x, int y) => cells[x, y]?.cellType ?? Data.TileTypes.Empty;
}
