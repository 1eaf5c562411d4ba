/*
 * Checks the board that a new battle starts with: its rules, its drop-in motion, its sword
 * variants and its icon sizes. Seeds make the random boards repeatable, so a failure can be
 * reproduced with the same number. The tests read the board straight after the battle is built,
 * except where the clock is stepped to follow the falling pieces.
 */
using Swapblade.Board;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Board;

public class BoardStartTests
{
    /// <summary>
    /// The board must be free of ready matches and yet offer at least one swap that makes one. The
    /// 64 pieces fill 8 columns by 8 rows, and 64 distinct points mean that no two share a cell.
    /// </summary>
    [Fact]
    public void StartUpBoardHasNoMatchOnePiecePerCellAndAMove()
    {
        var f = new BattleFixture(seed: 11);
        var g = f.Game;
        Assert.True(g.FindMatch(g.cells).IsEmpty);
        Assert.False(g.FindHint().IsEmpty);
        Assert.True(g.BoardIsConsistent());
        Assert.Equal(64, g.tiles.Count);
        Assert.Equal(64, g.tiles.Select(t => t.point).Distinct().Count());
        Assert.All(g.tiles, t => Assert.InRange(t.cell.cellType, Data.TileTypes.Sword, Data.TileTypes.Food));
        Assert.Equal("x = 2 y = 5", f.Piece(2, 5).Node.Name);
    }

    [Fact]
    public void PiecesDropInFromAboveTopLeftFirst()
    {
        var f = new BattleFixture(seed: 5);
        var target = Data.CellPosition(0, 0);
        Assert.True(f.Piece(0, 0).Node.LocalPosition.Y > target.Y + 500);
        // The top left piece has landed by 0.52 seconds while the bottom right one is still on its
        // way; that one needs until 1.22 at the latest.
        f.Host.RunSeconds(0.52);
        Assert.Equal(target, f.Piece(0, 0).Node.LocalPosition);
        Assert.NotEqual(Data.CellPosition(7, 7), f.Piece(7, 7).Node.LocalPosition);
        f.Host.RunSeconds(0.7);
        Assert.Equal(Data.CellPosition(7, 7), f.Piece(7, 7).Node.LocalPosition);
    }

    /// <summary>
    /// Twelve boards of 64 pieces give 768 in all, enough swords for the share to settle near 0.2.
    /// The wide band allows for chance, and the cast to double keeps the division from being cut to
    /// 0.
    /// </summary>
    [Fact]
    public void AboutOneSwordInFiveStartsAsAFireSword()
    {
        int swords = 0, fire = 0;
        for (int seed = 1; seed <= 12; seed++)
        {
            var f = new BattleFixture(seed);
            foreach (var t in f.Game.tiles.Where(t => t.cell.cellType == Data.TileTypes.Sword))
            {
                Assert.Contains(t.IconName, new[] { "sword1", "sword2" });
                swords++;
                if (t.IconName == "sword2") fire++;
            }
        }
        Assert.InRange(fire / (double)swords, 0.12, 0.28);
    }

    [Fact]
    public void IconsAreSizedByKind()
    {
        var f = new BattleFixture();
        // A known board is needed here, because a random one could have any kind in these three
        // cells.
        f.SetBoard(BattleFixture.StillBoard);
        Assert.Equal(new System.Numerics.Vector2(60, 75), f.Piece(0, 0).icon.Node.Size);
        Assert.Equal(new System.Numerics.Vector2(57, 80), f.Piece(2, 0).icon.Node.Size);
        Assert.Equal(new System.Numerics.Vector2(75, 75), f.Piece(2, 1).icon.Node.Size);
    }
}
