/*
 * Checks how the opponent picks its move. OpponentToMove settles a battle, lays out a board with a
 * few known swaps and passes the turn; the test then calls a rule and follows one piece, whose
 * point changes when it is swapped. The remaining tests sample the random choice between the rules
 * and time the opening move of a faster opponent.
 */
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Engine.Services;
using Xunit;

namespace Swapblade.Tests.Battle;

public class BotAITests
{
    // Row 7 offers a horizontal swap that makes three; row 3 a vertical swap that makes four.
    static readonly string[] ThreeAcrossFourDown = ["", "", "", "....HHCH", "......H.", "", "", "MMCM...."];

    // Row 7 again, and column 0 a vertical swap that makes three.
    static readonly string[] OnlyThrees = ["D", "D", "C", "D", "", "", "", "MMCM...."];

    static BattleFixture OpponentToMove(string[] rows)
    {
        var f = new BattleFixture();
        f.Settle();
        // Rows and letters left out become empty cells, so the swaps on offer are those the
        // letters spell out.
        f.SetBoard(rows);
        f.Game.playerTurn = false;
        return f;
    }

    static void AssertSwapped(BattleFixture f, MatchItem piece, int x, int y) => Assert.Equal(new TilePoint(x, y), piece.point);

    [Fact]
    public void TheSimpleRuleTakesTheFirstHorizontalSwap()
    {
        var f = OpponentToMove(ThreeAcrossFourDown);
        // The piece is fetched before the move, because afterwards the same coordinates would
        // return the piece that took its place.
        var piece = f.Piece(2, 7);
        f.Game.BotAILevel0();
        AssertSwapped(f, piece, 3, 7);
        Assert.True(f.Game.isDoing);
        Assert.Equal(1, f.Game.botMoves);
    }

    [Fact]
    public void ThePreferringRuleTakesAVerticalSwapThatMakesFour()
    {
        var f = OpponentToMove(ThreeAcrossFourDown);
        // The C at (6, 3) changes places with the H at (6, 4), after which row 3 ends in HHHH.
        var piece = f.Piece(6, 3);
        f.Game.BotAILevel2();
        AssertSwapped(f, piece, 6, 4);
    }

    [Fact]
    public void ThePreferringRuleTakesAVerticalSwapOverAHorizontalOneOfThree()
    {
        var f = OpponentToMove(OnlyThrees);
        // Swapping the C at (0, 2) with the D at (0, 3) puts three D in column 0, while row 7
        // offers three by a horizontal swap.
        var piece = f.Piece(0, 2);
        f.Game.BotAILevel2();
        AssertSwapped(f, piece, 0, 3);
    }

    [Fact]
    public void TheLowerColumnComesFirstWhateverTheRow()
    {
        var f = OpponentToMove(["", "", "", "", "", "HHCH", "", ".MCMM"]);
        // Row 5 offers its swap from column 2 and row 7 from column 1. Swapping (1, 7) with (2, 7)
        // gives .CMMM and is taken although its row comes later.
        var piece = f.Piece(1, 7);
        f.Game.BotAILevel0();
        AssertSwapped(f, piece, 2, 7);
    }

    [Fact]
    public void OpponentMovesAlwaysMatchSoTheyCostNoPenalty()
    {
        var f = OpponentToMove(ThreeAcrossFourDown);
        f.Game.BotAILevel2();
        f.Host.RunSeconds(0.6);
        Assert.Equal(1f, f.Game.playerControl.healthPoint);
        Assert.All(Enumerable.Range(4, 4), x => Assert.True(f.Game.cells[x, 3]!.IsEmpty));
    }

    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(1, 0.6)]
    [InlineData(2, 0.4)]
    [InlineData(3, 0.0)]
    public void StrengthsMixTheTwoRulesAtTheirOdds(int levelAI, double simpleShare)
    {
        var f = new BattleFixture();
        f.Host.Random = new SeededRandom(99);
        int simple = 0, n = 4000;
        for (int i = 0; i < n; i++) if (f.Game.BotRuleFor(levelAI) == 0) simple++;
        // With 4000 draws the standard error is at most about 0.008, so a tolerance of 0.03 leaves
        // room for chance yet tells the listed shares apart.
        Assert.InRange(simple / (double)n, simpleShare - 0.03, simpleShare + 0.03);
        Assert.Equal(-1, f.Game.BotRuleFor(4));
    }

    [Fact]
    public void AFasterOpponentMovesFirstTwoSecondsIn()
    {
        var f = new BattleFixture(profile: p => p.SetInt("CURRENT_STAGE", 11));
        var g = f.Game;
        Assert.True(g.botControl.botSpeed > g.playerControl.playerSpeed);
        Assert.False(g.playerTurn);
        Assert.True(g.isDoing);
        Assert.True(g.Mask!.ActiveSelf);
        Assert.Equal("1", g.TextBotTurnLeft!.Text);
        f.Host.RunSeconds(1.95);
        Assert.Equal(0, g.botMoves);
        f.Host.RunSeconds(0.1);
        Assert.Equal(1, g.botMoves);
    }
}
