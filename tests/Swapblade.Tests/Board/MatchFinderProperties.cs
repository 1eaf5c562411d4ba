using CsCheck;
using Swapblade.Board;
using Xunit;

namespace Swapblade.Tests.Board;

/// <summary>The match finder against a plain search of every line, on any board.</summary>
public class MatchFinderProperties
{
    const int Size = 8;

    /// <summary>
    /// Boards of a few kinds with some empty cells, so runs, crosses and match-making swaps are common; a failing
    /// board shrinks towards an empty one with as few kinds as will still fail.
    /// </summary>
    static readonly Gen<Data.TileTypes[]> Boards =
        Gen.Int[1, 6].SelectMany(kinds => Gen.Int[0, kinds].Array[Size * Size]).Select(a => a.Select(k => (Data.TileTypes)k).ToArray());

    static Cell?[,] Grid(Data.TileTypes[] kinds)
    {
        var cells = new Cell?[Size, Size];
        for (int x = 0; x < Size; x++)
            for (int y = 0; y < Size; y++)
            {
                var cell = new Cell();
                cell.SetTile(kinds[y * Size + x]);
                cells[x, y] = cell;
            }
        return cells;
    }

    static Data.TileTypes At(Data.TileTypes[] kinds, int x, int y) => kinds[y * Size + x];

    /// <summary>
    /// Every point of a line of at least <paramref name="length"/> equal kinds, found the plain way: the points of
    /// vertical lines column by column from the left, each from the top; then those of horizontal lines not yet
    /// listed, row by row from the top, each from the left.
    /// </summary>
    static List<(TilePoint, Data.TileTypes)> PlainRuns(Data.TileTypes[] kinds, int length)
    {
        bool InRun(int x, int y, int dx, int dy)
        {
            var kind = At(kinds, x, y);
            if (kind == Data.TileTypes.Empty) return false;
            int count = 1;
            for (int i = 1; x - i * dx >= 0 && y - i * dy >= 0 && At(kinds, x - i * dx, y - i * dy) == kind; i++) count++;
            for (int i = 1; x + i * dx < Size && y + i * dy < Size && At(kinds, x + i * dx, y + i * dy) == kind; i++) count++;
            return count >= length;
        }
        var found = new List<(TilePoint, Data.TileTypes)>();
        for (int x = 0; x < Size; x++)
            for (int y = 0; y < Size; y++)
                if (InRun(x, y, 0, 1)) found.Add((new TilePoint(x, y), At(kinds, x, y)));
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (InRun(x, y, 1, 0) && !found.Contains((new TilePoint(x, y), At(kinds, x, y)))) found.Add((new TilePoint(x, y), At(kinds, x, y)));
        return found;
    }

    /// <summary>Both points of every swap that leaves a run somewhere, each with the kind it would hold, found the plain way.</summary>
    static List<(TilePoint, Data.TileTypes)> PlainSwaps(Data.TileTypes[] kinds, bool horizontal, int length)
    {
        int dx = horizontal ? 1 : 0, dy = horizontal ? 0 : 1;
        var found = new List<(TilePoint, Data.TileTypes)>();
        for (int x = 0; x < Size - dx; x++)
            for (int y = 0; y < Size - dy; y++)
            {
                var swapped = (Data.TileTypes[])kinds.Clone();
                (swapped[y * Size + x], swapped[(y + dy) * Size + x + dx]) = (swapped[(y + dy) * Size + x + dx], swapped[y * Size + x]);
                if (PlainRuns(swapped, length).Count == 0) continue;
                foreach (var entry in new[] { (new TilePoint(x, y), At(swapped, x, y)), (new TilePoint(x + dx, y + dy), At(swapped, x + dx, y + dy)) })
                    if (!found.Exists(f => f.Item1 == entry.Item1)) found.Add(entry);
            }
        return found;
    }

    static List<(TilePoint, Data.TileTypes)> Listed(MatchSet set)
    {
        var list = new List<(TilePoint, Data.TileTypes)>();
        foreach (var (point, kind) in set) list.Add((point, kind));
        return list;
    }

    static string Show(Data.TileTypes[] kinds) =>
        string.Join("/", Enumerable.Range(0, Size).Select(y => string.Concat(Enumerable.Range(0, Size).Select(x => ".SMEHCD"[(int)At(kinds, x, y)]))));

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void RunsAreThoseOfAPlainSearchInTheSameOrder(int length)
    {
        Boards.Sample(kinds =>
        {
            var set = new MatchSet();
            MatchFinder.FindRuns(Grid(kinds), length, set);
            Assert.Equal(PlainRuns(kinds, length), Listed(set));
        }, iter: 1000, print: Show);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    [InlineData(false, 4)]
    public void MatchMakingSwapsAreThoseOfAPlainSearchInTheSameOrder(bool horizontal, int length)
    {
        var finder = new MatchFinder();
        Boards.Sample(kinds =>
        {
            var set = new MatchSet();
            finder.AddSwaps(Grid(kinds), horizontal, length, set);
            Assert.Equal(PlainSwaps(kinds, horizontal, length), Listed(set));
        }, iter: 300, threads: 1, print: Show);
    }

    [Fact]
    public void TheSwapCountIsThatOfAPlainSearch()
    {
        var finder = new MatchFinder();
        Boards.Sample(kinds =>
        {
            int plain = 0;
            foreach (bool horizontal in new[] { true, false })
            {
                int dx = horizontal ? 1 : 0, dy = horizontal ? 0 : 1;
                for (int x = 0; x < Size - dx; x++)
                    for (int y = 0; y < Size - dy; y++)
                    {
                        var swapped = (Data.TileTypes[])kinds.Clone();
                        (swapped[y * Size + x], swapped[(y + dy) * Size + x + dx]) = (swapped[(y + dy) * Size + x + dx], swapped[y * Size + x]);
                        if (PlainRuns(swapped, 3).Count > 0) plain++;
                    }
            }
            Assert.Equal(plain, finder.CountSwaps(Grid(kinds)));
        }, iter: 300, threads: 1, print: Show);
    }
}
