using Swapblade.Battle.Rules;
using Swapblade.Board;
using Swapblade.Engine.Services;
using Xunit;

namespace Swapblade.Tests.Battle.Rules;

/// <summary>The opponent's choice read off plain boards, with no battle running.</summary>
public class OpponentChoiceTests
{
    /// <summary>A board of random kinds, filled through the rules' own grid.</summary>
    static BoardModel RandomBoard(SeededRandom random)
    {
        var board = new BoardModel();
        board.CreateTileGrid();
        foreach (var cell in board.cells) cell!.SetTile((Data.TileTypes)(1 + random.Range(0, 6)));
        return board;
    }

    /// <summary>
    /// On hundreds of boards: each rule's swap, made on the grid, leaves a run (so the opponent never pays the
    /// failed swap's penalty); the preferring rule's swap leaves a run of four whenever the board offers one;
    /// and a rule finds no swap only on a board where no swap makes a match.
    /// </summary>
    [Fact]
    public void EverySwapTheRulesChooseMakesAMatchAndThePreferringRuleTakesFourWhenThereIsOne()
    {
        var random = new SeededRandom(2024);
        int boardsWithFour = 0;
        for (int n = 0; n < 400; n++)
        {
            var board = RandomBoard(random);
            if (!board.FindMatch(board.cells).IsEmpty) continue; // a settled board holds no run
            bool fourOffered = !board.FindMatchRow4().IsEmpty || !board.FindMatchCol4().IsEmpty;
            bool anySwap = !board.NoSwapLeft();
            foreach (int rule in new[] { 0, 2 })
            {
                var swap = OpponentChoice.SwapFor(rule, board);
                Assert.Equal(anySwap, swap.HasValue);
                if (swap is not var (a, b)) continue;
                Assert.Equal(1, Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y));
                board.Swap(a, b);
                Assert.False(board.FindMatch(board.cells).IsEmpty);
                if (rule == 2) Assert.Equal(fourOffered, !board.FindMatch4(board.cells).IsEmpty);
                board.Swap(a, b);
            }
            if (fourOffered) boardsWithFour++;
        }
        Assert.True(boardsWithFour > 10, $"only {boardsWithFour} boards offered a run of four");
        Assert.Equal(-1, OpponentChoice.RuleFor(4, random));
        Assert.Null(OpponentChoice.SwapFor(-1, RandomBoard(random)));
    }

    [Fact]
    public void ABoardWithoutASwapIsSeenByTheReshuffleTestAndGivesTheOpponentNothing()
    {
        var board = new BoardModel();
        board.CreateTileGrid();
        // Stripes of two kinds per row: no run, and no swap makes one.
        string[] rows = ["SSMMSSMM", "HHCCHHCC", "MMSSMMSS", "CCHHCCHH", "SSMMSSMM", "HHCCHHCC", "MMSSMMSS", "CCHHCCHH"];
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                board.cells[x, y]!.SetTile(Board.Grids.Kind(rows[y][x]));

        Assert.True(board.NoSwapLeft());
        Assert.Equal(0, board.sum);
        Assert.Null(OpponentChoice.SimpleSwap(board));
        Assert.Null(OpponentChoice.StrongSwap(board));

        board.cells[2, 0]!.SetTile(Data.TileTypes.Sword); // "SSSMSSMM": a run, and swaps that keep or make one
        Assert.False(board.NoSwapLeft());
        Assert.True(board.sum > 0);
    }
}
