/*
 * Plays battles with the keyboard alone on a known board and checks that the keys obey the same
 * rules as mouse clicks. SettledOn prepares the fixture and lays out the board, Press sends keys
 * one after another, and Cursor finds the board cursor to read where it stands. Walks start at the
 * cursor's first cell, (3, 4), so a change to that start breaks the key sequences here. Board
 * turns the pieces into text, so that boards before and after a move, or from two battles, can be
 * compared.
 */
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Play;

public class KeyboardPlayTests
{
    // The still board with row 0 "SSMSHHCC": the mana at (2, 0) and the sword at (3, 0) make three swords when swapped.
    static readonly string[] OneSwordSwap = ["SSMSHHCC", .. BattleFixture.StillBoard[1..]];

    /// <summary>
    /// The profile action fills the preference store the battle starts from, and the board is laid
    /// only after the battle has settled, replacing the pieces dealt at its start.
    /// </summary>
    static BattleFixture SettledOn(string[] board, Action<Swapblade.Engine.Storage.IPreferenceStore>? profile = null)
    {
        var f = new BattleFixture(profile: profile);
        f.Settle();
        f.SetBoard(board);
        return f;
    }

    /// <summary>
    /// Gives each key a frame of its own, down and up before it runs, then one more frame at the
    /// end. Three keys take four frames.
    /// </summary>
    static void Press(BattleFixture f, params Key[] keys)
    {
        foreach (var k in keys)
        {
            f.Host.Input.KeyDown(k);
            f.Host.Input.KeyUp(k);
            f.Host.RunFrame();
        }
        f.Host.RunFrame();
    }

    static BoardCursor Cursor(BattleFixture f) => f.Host.SceneRoot.GetComponentInChildren<BoardCursor>()!;

    /// <summary>From the cursor's first cell (3, 4) to (2, 0).</summary>
    static readonly Key[] ToTopRowThirdCell = [Key.Left, Key.Up, Key.Up, Key.Up, Key.Up];

    [Fact]
    public void ArrowsMoveAVisibleCursorThatStaysOnTheBoard()
    {
        var f = SettledOn(OneSwordSwap);
        Assert.False(Cursor(f).cursor!.ActiveSelf);

        Press(f, ToTopRowThirdCell);
        // The walk has already reached row 0, so this extra Up must leave the cursor at (2, 0).
        Press(f, Key.Up);

        Assert.Equal(new TilePoint(2, 0), Cursor(f).at);
        Assert.True(Cursor(f).cursor!.ActiveSelf);
        var cell = f.Piece(2, 0).Node.Position;
        Assert.Equal(cell.X, Cursor(f).cursor!.Position.X, 1);
        Assert.Equal(cell.Y, Cursor(f).cursor!.Position.Y, 1);
    }

    [Fact]
    public void AKeyboardSwapPlaysOutExactlyLikeTheSameSwapByMouse()
    {
        var byMouse = SettledOn(OneSwordSwap);
        byMouse.Tap(2, 0);
        byMouse.Tap(3, 0);
        byMouse.Host.RunSeconds(1.5);
        float mouseBotHealth = byMouse.Game.botControl.healthPoint;
        string mouseBoard = Board(byMouse);

        var byKeys = SettledOn(OneSwordSwap);
        Press(byKeys, ToTopRowThirdCell);
        Press(byKeys, Key.Space, Key.Right);
        // The wait is four sixtieths of a second shorter than the mouse run's. Press has already
        // run three frames for these two keys.
        byKeys.Host.RunSeconds(1.5 - 4 / 60.0);

        Assert.Equal(1, byKeys.Game.heroMoves);
        Assert.True(byKeys.Game.botControl.healthPoint < 1f, "the three swords struck");
        Assert.Equal(mouseBotHealth, byKeys.Game.botControl.healthPoint);
        Assert.Equal(mouseBoard, Board(byKeys));
    }

    [Fact]
    public void ASwapWithoutAMatchIsUndoneAsWithTheMouse()
    {
        var f = SettledOn(OneSwordSwap);
        string before = Board(f);
        // Walks from (3, 4) to (1, 0). The next keys pick that sword and swap it with the piece
        // below, which makes no match: the move is counted and costs health, but the board goes
        // back.
        Press(f, Key.Left, Key.Up, Key.Up, Key.Up, Key.Up, Key.Left);
        Press(f, Key.Enter, Key.Down);
        f.Host.RunSeconds(1.2);

        Assert.Equal(1, f.Game.heroMoves);
        Assert.Equal(before, Board(f));
        Assert.True(f.Game.playerControl.healthPoint < 1f, "a swap without a match costs the hero a hit");
    }

    [Fact]
    public void ASecondPickLetsThePieceGo()
    {
        var f = SettledOn(OneSwordSwap);
        Press(f, Key.Space);
        Assert.Same(f.Piece(3, 4), f.Game.curTile);
        Press(f, Key.Space);
        Assert.Null(f.Game.curTile);
        // With nothing picked, an arrow only moves the cursor, so no move is counted.
        Press(f, Key.Right);
        Assert.Equal(0, f.Game.heroMoves);
    }

    public static TheoryData<string> Refusals => new() { "diagonal", "busy", "opponent's turn" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void TheKeyboardIsRefusedWhereAClickWouldBe(string why)
    {
        // Starting at stage 11 gives the opponent the first turn, which the next line confirms
        // before the refusal is tested.
        var f = SettledOn(OneSwordSwap, why == "opponent's turn" ? p => p.SetInt("CURRENT_STAGE", 11) : null);
        if (why == "opponent's turn") Assert.False(f.Game.playerTurn);
        Press(f, ToTopRowThirdCell);
        if (why == "busy") f.Game.Mask!.SetActive(true);

        if (why == "diagonal")
        {
            Press(f, Key.Space);
            // Both arrows go down before the same frame, asking for a diagonal step from (2, 0).
            // The cursor must stay where it is and no swap may start.
            f.Host.Input.KeyDown(Key.Right);
            f.Host.Input.KeyDown(Key.Down);
            f.Host.RunFrames(2);
            Assert.Equal(new TilePoint(2, 0), Cursor(f).at);
        }
        else
        {
            Press(f, Key.Space, Key.Right);
            Assert.Null(f.Game.curTile);
        }
        f.Host.RunSeconds(1);
        Assert.Equal(0, f.Game.heroMoves);
    }

    [Fact]
    public void NumberKeysCastSkillsOnlyWhenTheirButtonsCouldBePressed()
    {
        var f = SettledOn(OneSwordSwap);
        // Without mana the key does nothing. The same key counts as one skill once the mana is
        // filled.
        Press(f, Key.Digit1);
        Assert.Equal(0, f.Game.heroSkills);

        f.Game.playerControl.SetManaPoint(0.99f);
        f.Game.playerControl.ManaUp();
        f.Host.RunFrame();
        Press(f, Key.Digit1);
        Assert.Equal(1, f.Game.heroSkills);
    }

    [Fact]
    public void BOpensAndFoldsTheItemBag()
    {
        var f = SettledOn(OneSwordSwap);
        Press(f, Key.B);
        f.Host.RunSeconds(0.6);
        Assert.True(UIManager.Instance!.statusOpenItem);
        Press(f, Key.B);
        f.Host.RunSeconds(0.6);
        Assert.False(UIManager.Instance.statusOpenItem);
    }

    /// <summary>
    /// Writes the first letter of each piece's icon name, row by row, with '/' after each row and
    /// '.' for a piece without a name. Icons that share a first letter, such as sword1 and sword2,
    /// look the same here.
    /// </summary>
    static string Board(BattleFixture f)
    {
        var rows = new System.Text.StringBuilder();
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++) rows.Append(f.Piece(x, y).IconName?[0] ?? '.');
            rows.Append('/');
        }
        return rows.ToString();
    }
}
