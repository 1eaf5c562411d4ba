/*
 * Checks which swap the game offers as a hint and how hinted pieces pulse. Boards are given as
 * rows of letters, where the row index is y and grows downwards and a dot is an empty cell. The
 * pulse tests run the host's clock and read a piece's scale and icon alpha, which must return to 1
 * when the pulse ends.
 */
using Swapblade.Board;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Board;

public class HintTests
{
    [Fact]
    public void HintTakesTheLeftCellOfTheFirstHorizontalSwap()
    {
        var f = new BattleFixture();
        // StillBoard is shared by other tests, so a copy is edited.
        var rows = (string[])BattleFixture.StillBoard.Clone();
        rows[1] = "HHSCHHCC";
        f.SetBoard(rows);
        var hint = f.Game.FindHint();
        Assert.Equal(new TilePoint(1, 0), hint.First);
        Assert.Equal(Data.TileTypes.Mana, hint[new TilePoint(1, 0)]);
        f.Game.DebugFindHint();
        Assert.Contains(f.Host.LogSink.Lines, l => l.StartsWith("FindHint: (1, 0), (2, 0), ", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAHorizontalSwapTheHintIsTheUpperCellOfTheFirstVerticalOne()
    {
        var f = new BattleFixture();
        // Column 3 reads M, M, C, M from y 2 to 5. Swapping y 4 with y 5 lines up three M, and the
        // upper of the two cells, (3, 4), is the hint.
        f.SetBoard("", "", "...M", "...M", "...C", "...M", "", "");
        Assert.Equal(new TilePoint(3, 4), f.Game.FindHint().First);
    }

    [Fact]
    public void HintPulsesOnePieceAfterEightIdleSecondsAndEndsAsItStarted()
    {
        var f = new BattleFixture();
        f.Settle();
        var rows = (string[])BattleFixture.StillBoard.Clone();
        rows[1] = "HHSCHHCC";
        f.SetBoard(rows);
        // Takes off the 2.5 s of idle time already spent in Settle, leaving 5.7 s to run until
        // just past the eighth second.
        f.Host.RunSeconds(8.2 - 2.5);
        Assert.Single(f.Host.LogSink.Lines, "DrawHint");
        f.Host.RunSeconds(0.3);
        Assert.True(f.Piece(1, 0).Node.LocalScale.X > 1.01f);
        Assert.Equal(1f, f.Piece(0, 0).Node.LocalScale.X);
        f.Host.RunSeconds(1.5);
        Assert.Equal(1f, f.Piece(1, 0).Node.LocalScale.X);
        Assert.Equal(1f, f.Piece(1, 0).icon.Color.A);
        // Still one entry, so the hint has not been drawn again in the meantime.
        Assert.Single(f.Host.LogSink.Lines, "DrawHint");
    }

    [Fact]
    public void APieceHintedAgainPulsesAsBeforeAndMakesNothing()
    {
        var f = new BattleFixture();
        f.Settle();
        var piece = f.Piece(1, 0);
        piece.DrawHint();
        // Playing the first pulse to its end warms up what is made once and brings the piece back
        // to rest before the measured call.
        var first = Pulse(f, piece);
        long before = GC.GetAllocatedBytesForCurrentThread();
        piece.DrawHint();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        var again = Pulse(f, piece);

        Assert.Equal(0, made);
        Assert.Equal(first, again);
        Assert.Equal(1f, piece.Node.LocalScale.X);
        Assert.Equal(1f, piece.icon.Color.A);
    }

    // The piece's scale and icon alpha every tenth of a second of a pulse, then after it has ended.
    static List<(float, float)> Pulse(BattleFixture f, MatchItem piece)
    {
        var seen = new List<(float, float)>();
        for (int i = 0; i < 12; i++)
        {
            f.Host.RunSeconds(0.1);
            seen.Add((piece.Node.LocalScale.X, piece.icon.Color.A));
        }
        // With the 1.2 s of samples this makes 1.7 s, enough for the pulse to be over before the
        // next one starts.
        f.Host.RunSeconds(0.5);
        return seen;
    }
}

public class TutorialPulseTests
{
    [Theory]
    [InlineData("sword", "sword1", 8)]
    [InlineData("health", "health", 6)]
    [InlineData("mana", "mana", 8)]
    [InlineData(null, "", 0)]
    public void TheTutorialPulsesEveryPieceOfOneKind(string? kind, string icon, int loops)
    {
        var f = new BattleFixture();
        f.Settle();
        f.SetBoard(BattleFixture.StillBoard);
        f.Game.DrawTileTutorial(kind);
        f.Host.RunSeconds(0.1);
        foreach (var piece in f.Game.tiles)
            Assert.Equal(piece.IconName == icon, piece.Node.LocalScale.X > 1.01f);
        // A loop lasts 0.2 s, so 8 loops are over 1.7 s after the start and 6 loops after 1.3 s.
        f.Host.RunSeconds(0.2 * loops);
        Assert.All(f.Game.tiles, p => Assert.Equal(1f, p.Node.LocalScale.X));
    }
}
