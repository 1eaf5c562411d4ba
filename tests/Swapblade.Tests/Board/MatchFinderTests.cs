/*
 * Pins down what MatchFinder reports and in which order: existing runs through FindRuns, and swaps
 * that would make a run through AddSwaps and CountSwaps. Boards come from Grids.From, and results
 * are compared as text, so a change in the order of the points fails a test even when the same
 * cells are found.
 */
using Swapblade.Board;
using Xunit;

namespace Swapblade.Tests.Board;

public class MatchFinderTests
{
    static MatchSet Runs(int length, params string[] rows)
    {
        var set = new MatchSet();
        MatchFinder.FindRuns(Grids.From(rows), length, set);
        return set;
    }

    [Fact]
    public void VerticalRunOfThreeIsListedTopToBottom()
    {
        var set = Runs(3, "", "", "", "", "..M", "..M", "..M");
        Assert.Equal("(2, 4) (2, 5) (2, 6)", Grids.Points(set));
        Assert.Equal(Data.TileTypes.Mana, set[new TilePoint(2, 5)]);
    }

    /// <summary>
    /// A run is reported whole once it reaches the wanted length, so five hearts give five points
    /// for length 3 and for length 4 alike. A gap or a foreign tile ends the run.
    /// </summary>
    [Theory]
    [InlineData(3, "HHHHH...", "(0, 0) (1, 0) (2, 0) (3, 0) (4, 0)")]
    [InlineData(4, "HHHHH...", "(0, 0) (1, 0) (2, 0) (3, 0) (4, 0)")]
    [InlineData(3, "HHH.....", "(0, 0) (1, 0) (2, 0)")]
    [InlineData(4, "HHH.....", "")]
    [InlineData(3, "HHHHHHHH", "(0, 0) (1, 0) (2, 0) (3, 0) (4, 0) (5, 0) (6, 0) (7, 0)")]
    [InlineData(3, "MM.M....", "")]
    [InlineData(3, "MMCM....", "")]
    public void RowRunsByLength(int length, string row, string expected) =>
        Assert.Equal(expected, Grids.Points(Runs(length, row)));

    [Fact]
    public void CrossListsTheSharedCellOnceInTheVerticalPass()
    {
        // The column gives (1, 1) to (1, 3) first; the row then meets (1, 2) again, which the set
        // already holds, so five points remain rather than six.
        var set = Runs(3, "", ".S", "SSS", ".S");
        Assert.Equal("(1, 1) (1, 2) (1, 3) (0, 2) (2, 2)", Grids.Points(set));
    }

    [Fact]
    public void VerticalRunsComeBeforeHorizontalOnesWhateverTheirPlace()
    {
        var set = Runs(3, "CCC....H", ".......H", ".......H");
        Assert.Equal("(7, 0) (7, 1) (7, 2) (0, 0) (1, 0) (2, 0)", Grids.Points(set));
    }

    /// <summary>
    /// In the first case a row and a column of four share the corner (0, 0), giving 4 + 4 - 1 = 7
    /// points. The last case has only runs of three, too short for length 4.
    /// </summary>
    [Theory]
    [InlineData(7, "DDDD", "D", "D", "D")]
    [InlineData(8, "DDDD", "", "", "MMMM")]
    [InlineData(0, "DDD.", "D", "D")]
    public void RunsOfFourCountTheirPoints(int count, params string[] rows) =>
        Assert.Equal(count, Runs(4, rows).Count);

    [Fact]
    public void SwapFindersListBothCellsWithTheKindsTheyWouldHold()
    {
        var cells = Grids.From("", "", "", "", ".MMCM");
        var finder = new MatchFinder();
        var rows = new MatchSet();
        finder.AddSwaps(cells, horizontal: true, 3, rows);
        Assert.Equal("(3, 4) (4, 4)", Grids.Points(rows));
        Assert.Equal(Data.TileTypes.Mana, rows[new TilePoint(3, 4)]);
        Assert.Equal(Data.TileTypes.Coin, rows[new TilePoint(4, 4)]);

        var cols = new MatchSet();
        finder.AddSwaps(cells, horizontal: false, 3, cols);
        Assert.True(cols.IsEmpty);
        // CountSwaps counts the swap once, although AddSwaps lists two cells for it.
        Assert.Equal(1, finder.CountSwaps(cells));
    }

    [Fact]
    public void ABoardWithoutMovesGivesNoSwaps()
    {
        var cells = Grids.From(Battle.BattleFixture.StillBoard);
        var finder = new MatchFinder();
        var set = new MatchSet();
        foreach (bool horizontal in new[] { true, false })
            foreach (int length in new[] { 3, 4 })
                finder.AddSwaps(cells, horizontal, length, set);
        Assert.True(set.IsEmpty);
        Assert.Equal(0, finder.CountSwaps(cells));
        MatchFinder.FindRuns(cells, 3, set);
        Assert.True(set.IsEmpty);
    }

    [Fact]
    public void PointsAreValuesWithAReadableText()
    {
        var set = new MatchSet();
        Assert.True(set.Add(new TilePoint(3, 5), Data.TileTypes.Coin));
        // A second Add for a point is refused and the first kind stays.
        Assert.False(set.Add(new TilePoint(3, 5), Data.TileTypes.Food));
        Assert.Equal(Data.TileTypes.Coin, set[new TilePoint(3, 5)]);
        Assert.Equal("(3, 5)", new TilePoint(3, 5).ToString());
        Assert.True(new Cell().IsEmpty);
    }
}
