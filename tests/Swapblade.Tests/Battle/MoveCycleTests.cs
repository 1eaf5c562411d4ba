/*
 * Plays whole moves on a battle running in a test host and checks the board, the turn and the bars
 * at chosen moments. Most tests take a settled battle from Ready, lay out a board by letters, make
 * a move by tap or drag, and then advance the host's clock with RunSeconds. Waits add up within a
 * test, so each one is measured from the point where the previous one stopped. They are chosen to
 * fall just before or after a step of the cycle: a swap is judged at about 0.5 s, and clearing,
 * refill and fall follow.
 */
using System.Numerics;
using Swapblade.Board;
using Swapblade.Profile;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Battle;

public class MoveCycleTests
{
    /// <summary>A settled battle against the Dummy of <see cref="HandTables"/>: attack 10 on a hero of 100 health and no defence.</summary>
    static BattleFixture Ready(params string[] rows)
    {
        // Settle comes before SetBoard so that the opening drop is over and pieces rest on their
        // cells when the given rows are laid out. With no rows given, the board is StillBoard,
        // which has neither a match nor a swap that makes one.
        var f = new BattleFixture(assetRoot: HandTables.Folder);
        f.Settle();
        f.SetBoard(rows.Length > 0 ? rows : BattleFixture.StillBoard);
        return f;
    }

    static string[] Still(int row, string text)
    {
        // The clone keeps the shared StillBoard unchanged for other tests. A shallow copy is
        // enough, because a row is replaced whole and strings are immutable.
        var rows = (string[])BattleFixture.StillBoard.Clone();
        rows[row] = text;
        return rows;
    }

    [Fact]
    public void TapSelectsAndADiagonalTapOnlyDeselects()
    {
        var f = Ready();
        f.Tap(3, 3);
        Assert.Same(f.Piece(3, 3), f.Game.curTile);
        Assert.True(f.Piece(3, 3).choice!.Node.ActiveSelf);
        f.Tap(4, 4);
        Assert.Null(f.Game.curTile);
        Assert.False(f.Piece(4, 4).choice!.Node.ActiveSelf);
        // (3, 4) is a neighbour of the first selection (3, 3). Had the diagonal tap left that
        // selection in place, this tap would start a swap and set isDoing instead of just
        // selecting.
        f.Tap(3, 4);
        Assert.Same(f.Piece(3, 4), f.Game.curTile);
        Assert.False(f.Game.isDoing);
    }

    [Fact]
    public void TappingTheSelectedPieceAgainDeselectsIt()
    {
        var f = Ready();
        f.Tap(3, 3);
        f.Tap(3, 3);
        Assert.Null(f.Game.curTile);
    }

    [Fact]
    public void TappingTwoNeighboursSwapsThemAndBlocksTheBoard()
    {
        var f = Ready();
        var a = f.Piece(1, 0);
        var b = f.Piece(2, 0);
        f.Tap(1, 0);
        f.Tap(2, 0);
        Assert.Equal(new TilePoint(2, 0), a.point);
        Assert.Equal(new TilePoint(1, 0), b.point);
        // A swap has to keep both directions in step: the piece's own point and cell, and the grid
        // entry at that point.
        Assert.Same(a.cell, f.Game.cells[2, 0]);
        Assert.True(f.Game.isDoing);
        Assert.True(f.Game.Mask!.ActiveSelf);
    }

    /// <summary>
    /// Offsets are in screen units with y up, while rows count downwards, so a positive dy leads to
    /// a smaller row: (-30, 30) is a tie, goes vertical and ends at (3, 2). One unit more across,
    /// as in (31, -30), makes the drag horizontal.
    /// </summary>
    [Theory]
    [InlineData(-30, 30, 3, 2)]
    [InlineData(40, 10, 4, 3)]
    [InlineData(-5, -60, 3, 4)]
    [InlineData(31, -30, 4, 3)]
    public void ADragSwapsWithTheNeighbourOnItsDominantAxisTiesGoingVertical(float dx, float dy, int tx, int ty)
    {
        var f = Ready();
        var dragged = f.Piece(3, 3);
        f.Drag(3, 3, new Vector2(dx, dy));
        Assert.Equal(new TilePoint(tx, ty), dragged.point);
    }

    [Fact]
    public void DraggingOffTheBoardOnlyDeselects()
    {
        var f = Ready();
        // From column 0 a drag to the left would end at column -1. No swap starts, so the move is
        // not spent and the count stays at 1.
        f.Drag(0, 3, new Vector2(-50, 0));
        Assert.Null(f.Game.curTile);
        Assert.False(f.Game.isDoing);
        Assert.Equal(1, f.Game.numPlayerTurn);
    }

    [Fact]
    public void PressesWhileBusyAreDropped()
    {
        var f = Ready();
        f.Game.isDoing = true;
        f.Tap(3, 3);
        Assert.Null(f.Game.curTile);
    }

    [Fact]
    public void ASwapWithoutAMatchIsUndoneCostsTheMoveAndAHit()
    {
        var f = Ready();
        var a = f.Piece(1, 0);
        f.Tap(1, 0);
        f.Tap(2, 0);
        // The two waits bracket the undo at 0.5 s: at 0.45 s the piece is still on the swapped
        // cell, at 0.55 s it is back.
        f.Host.RunSeconds(0.45);
        Assert.Equal(new TilePoint(2, 0), a.point);
        f.Host.RunSeconds(0.1);
        Assert.Equal(new TilePoint(1, 0), a.point);
        Assert.False(f.Game.playerTurn);
        Assert.Equal(1, f.Game.numPlayerTurn);
        // One hit of attack 10 on 100 health takes 0.1 from the full bar.
        Assert.Equal(0.9f, f.Game.playerControl.healthPoint, 5);
        // The point changes at once when the swap is undone, but the node still has to travel, so
        // its position is compared only after a further wait.
        f.Host.RunSeconds(0.3);
        Assert.Equal(Data.CellPosition(1, 0), a.Node.LocalPosition);
    }

    [Fact]
    public void ARunOfFourEarnsOneMoreMoveAndCountsMatchFour()
    {
        // Swapping (2, 0) with (2, 1) brings the S up and turns the top row into SSSSHCMM, a run
        // of four.
        var rows = Still(0, "SSMSHCMM");
        rows[1] = "HHSCHHCC";
        var f = Ready(rows);
        f.Tap(2, 0);
        f.Tap(2, 1);
        f.Host.RunSeconds(0.55);
        // The count starts at 1, the swap spends one and the run of four gives one back, so the
        // hero keeps the turn.
        Assert.Equal(1, f.Game.numPlayerTurn);
        Assert.True(f.Game.playerTurn);
        Assert.Equal(1, ChallengeDatas.GetDailyMission("MATCH_4"));
    }

    [Fact]
    public void TwoRunsOfFourEarnTwoMoreMoves()
    {
        // One swap completes both rows, SSSS above and MMMM below. The move count goes 1 - 1 + 2 =
        // 2, while the daily mission advances by only 1 for the two runs together.
        var rows = Still(0, "SSMSHCHC");
        rows[1] = "MMSMCHCH";
        var f = Ready(rows);
        Assert.True(f.Game.FindMatch(f.Game.cells).IsEmpty);
        f.Tap(2, 0);
        f.Tap(2, 1);
        f.Host.RunSeconds(0.55);
        Assert.Equal(2, f.Game.numPlayerTurn);
        Assert.Equal(1, ChallengeDatas.GetDailyMission("MATCH_4"));
    }

    [Fact]
    public void MatchesAreClearedRefilledFromAboveAndFallIntoPlace()
    {
        var rows = Still(0, "SSMSHCMM");
        rows[1] = "HHSCHHCC";
        var f = Ready(rows);
        f.Tap(2, 0);
        f.Tap(2, 1);
        f.Host.RunSeconds(0.55);
        // At 0.55 s the four matched cells are empty and not yet refilled. By 0.95 s they hold new
        // tiles whose pieces are still above their cells, and the last 0.31 s covers the 0.3 s
        // fall to row 0.
        Assert.Equal(4, f.Game.tiles.Count(t => t.cell.IsEmpty));
        Assert.False(f.Piece(0, 0).IconShown);
        f.Host.RunSeconds(0.4);
        Assert.All(f.Game.tiles, t => Assert.False(t.cell.IsEmpty));
        Assert.True(f.Piece(0, 0).IconShown);
        Assert.True(f.Piece(0, 0).Node.LocalPosition.Y > Data.CellPosition(0, 0).Y);
        f.Host.RunSeconds(0.31);
        Assert.Equal(Data.CellPosition(0, 0), f.Piece(0, 0).Node.LocalPosition);
        Assert.True(f.Game.BoardIsConsistent());
    }

    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(7, 0.09f)]
    public void FallsAreQuickerLowerDown(int row, float seconds) =>
        Assert.Equal(seconds, Swapblade.Battle.GameSystem.FallDuration(row), 5);

    [Fact]
    public void ACascadeOnTheOpponentsTurnCountsForTheOpponent()
    {
        var rows = Still(1, "SHCCHHCC");
        rows[2] = "MSDSMMSS";
        var f = Ready(rows);
        var g = f.Game;
        // Taps are not used here, so the test sets up by hand the state a running opponent's move
        // has: the turn is the opponent's and the board is busy.
        g.playerTurn = false;
        g.isDoing = true;
        g.botControl.healthPoint = 0.5f;
        var a = f.Piece(0, 2);
        var b = f.Piece(1, 2);
        // Three sword hits (two draws each), then the refill of column 0: three Health tiles.
        f.Random.Enqueue(500, 800, 500, 800, 500, 800, 3, 3, 3);
        // The swap puts an S at (0, 2) and completes three swords in column 0. Their hits take 3 ×
        // 0.1 from the hero, 1 to 0.7. The three Health tiles that refill the column match in turn
        // and give the opponent 3 × 0.03, 0.5 to 0.59. The queued draws are used in that order,
        // hits before refill.
        g.DoSwapTile(a, b);
        g.StartRoutine(g.CheckMatch3Tile(0.5f, a, b));
        f.Host.RunSeconds(0.55);
        Assert.Equal(0.7f, g.playerControl.healthPoint, 5);
        f.Host.RunSeconds(1.0);
        Assert.Equal(0.59f, g.botControl.healthPoint, 5);
        Assert.Equal(9, ChallengeDatas.GetAchievement("The Survivor"));
        Assert.Equal(0, ChallengeDatas.GetDailyMission("COLLECT_HEALTH"));
    }

    [Fact]
    public void ABoardWithoutMovesIsRebuiltJustAfterTheMoveEnds()
    {
        var f = Ready();
        var old = f.Game.tiles.ToList();
        // Starting the turn only schedules the test for moves. The old pieces are still there at
        // 0.25 s and replaced by 0.35 s, with the new ones dropping in from above.
        f.Game.ReadyGameTurn();
        f.Host.RunSeconds(0.25);
        Assert.Same(old[0], f.Game.tiles[0]);
        f.Host.RunSeconds(0.1);
        Assert.DoesNotContain(f.Game.tiles, old.Contains);
        Assert.True(f.Game.FindMatch(f.Game.cells).IsEmpty);
        Assert.True(f.Game.BoardIsConsistent());
        Assert.True(f.Piece(7, 7).Node.LocalPosition.Y > Data.CellPosition(7, 7).Y);
        Assert.All(old, t => Assert.True(t.Node.IsDestroyed));
    }

    [Fact]
    public void AMoveBegunBeforeTheReshuffleTestIsNotRebuiltUnderIt()
    {
        var f = Ready();
        var a = f.Piece(0, 0);
        var b = f.Piece(0, 1);
        f.Game.ReadyGameTurn();
        // A swap that makes nothing and leaves a board on which still no swap makes a match.
        f.Tap(0, 0);
        f.Tap(0, 1);
        // At 0.4 s the time of the scheduled test has passed, but the swap is still being judged,
        // so its pieces must survive. The undo follows at about 0.5 s, and only after the move has
        // ended is the board rebuilt.
        f.Host.RunSeconds(0.4);
        Assert.Contains(a, f.Game.tiles);
        Assert.True(f.Game.BoardIsConsistent());
        f.Host.RunSeconds(0.15);
        Assert.Equal(new TilePoint(0, 0), a.point);
        Assert.Equal(new TilePoint(0, 1), b.point);
        Assert.False(f.Game.playerTurn);
        Assert.True(f.Game.BoardIsConsistent());
        f.Host.RunSeconds(0.3);
        Assert.DoesNotContain(a, f.Game.tiles);
        Assert.True(f.Game.BoardIsConsistent());
    }

    [Fact]
    public void ASelectionMadeBeforeTheRebuildIsLetGo()
    {
        var f = Ready();
        f.Game.ReadyGameTurn();
        f.Tap(0, 0);
        f.Host.RunSeconds(0.4);
        Assert.Null(f.Game.curTile);
        f.Host.RunSeconds(1.5);
        // (1, 0) lies next to the piece selected earlier. A selection surviving the rebuild would
        // turn this tap into a swap with a destroyed piece.
        f.Tap(1, 0);
        Assert.Same(f.Piece(1, 0), f.Game.curTile);
        Assert.False(f.Game.isDoing);
        Assert.True(f.Game.BoardIsConsistent());
    }

    [Fact]
    public void ASwapWhilePiecesStillDropInLeavesBothOnTheirCells()
    {
        // Ready is not used, because it would wait for the opening drop to finish. Here the fall
        // and the swap both move the same two pieces, and each must still end exactly on its cell.
        var f = new BattleFixture();
        f.SetBoard(BattleFixture.StillBoard);
        Assert.True(f.Game.playerTurn);
        var a = f.Piece(0, 0);
        var b = f.Piece(1, 0);
        f.Tap(0, 0);
        f.Tap(1, 0);
        Assert.Equal(new TilePoint(1, 0), a.point);
        // The swap is undone at half a second; its motion ends before the board is tested for moves.
        f.Host.RunSeconds(0.75);
        Assert.Equal(new TilePoint(0, 0), a.point);
        Assert.Equal(Data.CellPosition(0, 0), a.Node.LocalPosition);
        Assert.Equal(Data.CellPosition(1, 0), b.Node.LocalPosition);
    }
}
