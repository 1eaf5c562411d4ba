using System.Numerics;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Widgets;

namespace Swapblade.Battle;

/// <summary>
/// The battle played from the keyboard (and the gamepad, whose buttons count as their keys). The arrow keys move
/// a cursor over the board; Space or Enter picks the piece under it (a second press lets it go), and with a piece
/// picked an arrow swaps it with that neighbour. 1, 2 and 3 press the hero's skill buttons, B the bag button and
/// P the pause button. Every key becomes a tap where the mouse would press, so the busy mask, the turn and every
/// other rule of a click apply to it unchanged. While a popup covers the board the arrows are left to the focus.
/// </summary>
public sealed class BoardCursor : Component
{
    static readonly TilePoint FirstCell = new(3, 4);

    readonly GameSystem? game;

    /// <summary>The ring shown over the cursor's cell, in the board's frame.</summary>
    public Node? cursor { get; }

    /// <summary>The buttons 1, 2, 3, B and P press.</summary>
    readonly Node?[] skillButtons;
    readonly Node? bagButton;
    readonly Node? pauseButton;

    /// <summary>The keyboard's play on this battle: its ring over the board and the buttons its keys press.</summary>
    public BoardCursor(GameSystem? game, Node? cursor, Node?[] skillButtons, Node? bagButton, Node? pauseButton)
    {
        this.game = game;
        this.cursor = cursor;
        this.skillButtons = skillButtons;
        this.bagButton = bagButton;
        this.pauseButton = pauseButton;
    }

    public TilePoint at = FirstCell;

    /// <summary>The cursor shows once a board key is used and hides when the mouse presses.</summary>
    public bool Shown { get; private set; }

    TilePoint? picked;

    protected override void Update()
    {
        var input = Game.Input;
        if (input.PointerHeld) Hide();
        if (game == null) return;

        if (ArrowPressed(input) is { } step && TakesArrows)
        {
            ConsumeArrows(input);
            OnArrow(step);
        }
        if ((input.WasPressed(Key.Space) || input.WasPressed(Key.Enter)) && FocusNavigator.Running(Game)?.Focused == null && CanPick())
        {
            input.Consume(Key.Space);
            input.Consume(Key.Enter);
            Show();
            picked = game.curTile == null ? at : null;
            TapCell(at);
        }
        if (input.WasPressed(Key.Digit1)) TapNode(skillButtons[0]);
        if (input.WasPressed(Key.Digit2)) TapNode(skillButtons[1]);
        if (input.WasPressed(Key.Digit3)) TapNode(skillButtons[2]);
        if (input.WasPressed(Key.B)) TapNode(bagButton);
        // The pause button only while it can be pressed: with the settings open, the same key closes them.
        if (input.WasPressed(Key.Pause) && pauseButton != null && input.ReachesCentre(pauseButton))
        {
            input.Consume(Key.Pause);
            TapNode(pauseButton);
        }
        PlaceCursor();
    }

    /// <summary>The arrows move the cursor while nothing but the board (or its busy mask) lies under the cursor's cell.</summary>
    public bool TakesArrows
    {
        get
        {
            if (game == null || !Node.ActiveInHierarchy) return false;
            var piece = game.FindTile(at);
            if (piece == null) return true;
            var p = piece.Node.Position;
            var hit = Game.Input.HitTest(new Vector2(p.X, p.Y));
            return hit == null || hit.IsInSubtreeOf(game.grid) || (game.Mask != null && hit.IsInSubtreeOf(game.Mask));
        }
    }

    static void ConsumeArrows(InputRouter input)
    {
        input.Consume(Key.Left);
        input.Consume(Key.Right);
        input.Consume(Key.Up);
        input.Consume(Key.Down);
    }

    /// <summary>One arrow this frame, as a step on the board (rows count downwards); two at once are no step.</summary>
    static TilePoint? ArrowPressed(InputRouter input)
    {
        TilePoint? step = null;
        int count = 0;
        if (input.WasPressed(Key.Left)) { step = new TilePoint(-1, 0); count++; }
        if (input.WasPressed(Key.Right)) { step = new TilePoint(1, 0); count++; }
        if (input.WasPressed(Key.Up)) { step = new TilePoint(0, -1); count++; }
        if (input.WasPressed(Key.Down)) { step = new TilePoint(0, 1); count++; }
        return count == 1 ? step : null;
    }

    void OnArrow(TilePoint step)
    {
        Show();
        var next = new TilePoint(at.x + step.x, at.y + step.y);
        if (!next.IsOnBoard) return;
        // With a piece picked by the keyboard, the arrow taps the neighbour: the same two taps as a swap by mouse.
        if (picked == at && game!.curTile is { } held && held.point == at) TapCell(next);
        picked = null;
        at = next;
    }

    /// <summary>A pick is only offered where a click would reach a piece (not under the busy mask or a popup).</summary>
    bool CanPick()
    {
        var piece = game!.FindTile(at);
        return piece != null && Game.Input.ReachesCentre(piece.Node);
    }

    void TapCell(TilePoint point)
    {
        var piece = game!.FindTile(point);
        if (piece != null) TapNode(piece.Node);
    }

    void TapNode(Node? node)
    {
        if (node == null) return;
        var p = node.Position;
        var at2 = new Vector2(p.X, p.Y);
        Game.Input.PointerDown(at2);
        Game.Input.PointerUp(at2);
    }

    void Show() => Shown = true;

    void Hide()
    {
        Shown = false;
        picked = null;
    }

    void PlaceCursor()
    {
        if (cursor == null) return;
        if (cursor.ActiveSelf != Shown) cursor.SetActive(Shown);
        if (Shown) cursor.LocalPosition = GameLayout.GridOffset + Data.CellPosition(at.x, at.y);
    }
}
