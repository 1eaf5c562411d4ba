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

    static readonly Dictionary<string, string[]> Boards = new()
    {
        ["three across, four down"] = ThreeAcrossFourDown,
        ["only threes"] = OnlyThrees,
        // Horizontal swaps at (2, 5)-(3, 5) and (1, 7)-(2, 7).
        ["two across, lower column below"] = ["", "", "", "", "", "HHCH", "", ".MCMM"],
    };

    /// <summary>The swap rules: on a board, the simple rule (strength 0) or the preferring one (2) moves this piece there.</summary>
    [Theory]
    [InlineData("three across, four down", 0, 2, 7, 3, 7)] // the simple rule takes the first horizontal swap
    [InlineData("three across, four down", 2, 6, 3, 6, 4)] // the preferring rule takes the vertical swap that makes four
    [InlineData("only threes", 2, 0, 2, 0, 3)] // with only threes, it prefers the vertical one
    [InlineData("two across, lower column below", 0, 1, 7, 2, 7)] // the lower column comes first whatever the row
    public void TheSwapRulesPickTheirSwap(string board, int rule, int x, int y, int toX, int toY)
    {
        var f = OpponentToMove(Boards[board]);
        var piece = f.Piece(x, y);
        if (rule == 0) f.Game.BotAILevel0();
        else f.Game.BotAILevel2();
        Assert.Equal(new TilePoint(toX, toY), piece.point);
        Assert.True(f.Game.isDoing);
        Assert.Equal(1, f.Game.botMoves);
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
