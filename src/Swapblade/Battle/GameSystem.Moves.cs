using System.Collections;
using System.Numerics;
using Swapblade.Battle.Rules;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;
using Swapblade.Engine.Tweens;
using Swapblade.Profile;

namespace Swapblade.Battle;

// The move and cascade cycle: selection, swaps, the checks, the fall and refill, the reshuffle and the hint.
public sealed partial class GameSystem
{
    public MatchItem? curTile;

    /// <summary>A piece reports a press (isUp false) or a release with its drag since the press.</summary>
    public void OnClickAction(MatchItem? tile)
    {
        if (isDoing || tile == null) return;
        if (curTile == null)
        {
            if (tile.isUp) return;
            curTile = tile;
            tile.SetChoice(true);
            return;
        }
        if (tile == curTile)
        {
            if (tile.isUp)
            {
                if (tile.delta == Vector2.Zero) return;
                var neighbour = FindTile(SwapGesture.DraggedTo(tile.point, tile.delta));
                if (neighbour != null) StartPlayerSwap(tile, neighbour);
                else Deselect();
            }
            else if (tile.delta == Vector2.Zero) Deselect();
            return;
        }
        if (SwapGesture.AreNeighbours(tile.point, curTile.point)) StartPlayerSwap(curTile, tile);
        else Deselect();
    }

    void Deselect()
    {
        curTile?.SetChoice(false);
        curTile = null;
    }

    void StartPlayerSwap(MatchItem a, MatchItem b)
    {
        isDoing = true;
        b.SetChoice(true);
        DoSwapTile(a, b);
        DoSwapMotion(a, b);
        StartRoutine(CheckMatch3Tile(0.5f, a, b));
        a.HideChoice(0.5f);
        b.HideChoice(0.5f);
        curTile = null;
        Mask?.SetActive(true);
        heroMoves++;
    }

    /// <summary>Exchanges two pieces in the model: their grid entries and their points.</summary>
    public void DoSwapTile(MatchItem a, MatchItem b)
    {
        var pa = a.point;
        var pb = b.point;
        Board.Swap(pa, pb);
        pieceAt[pa.x, pa.y] = b;
        pieceAt[pb.x, pb.y] = a;
        a.point = pb;
        b.point = pa;
    }

    /// <summary>
    /// Each piece of a swap (already exchanged in the model) moves to the place of its new point, which is where
    /// the other one stood; a piece still dropping in goes to its new place rather than its old one.
    /// </summary>
    public void DoSwapMotion(MatchItem a, MatchItem b)
    {
        a.MoveTo(Data.CellPosition(a.point.x, a.point.y), 0.2f, Ease.OutQuad);
        b.MoveTo(Data.CellPosition(b.point.x, b.point.y), 0.2f, Ease.OutQuad);
    }

    /// <summary>The move check after a swap: extra moves, the spent move, then effects or the undo and its penalty.</summary>
    public IEnumerator CheckMatch3Tile(float delayTime, MatchItem a, MatchItem b)
    {
        yield return WaitCache.Get(delayTime);
        var found = FindMatch(cells);
        GrantExtraMoves(FindMatch4(cells));
        Turn.SpendMove();
        if (found.IsEmpty)
        {
            DoSwapTile(a, b);
            DoSwapMotion(a, b);
            ReadyGameTurn();
            playerControl.SetDamage(botDamage, 0.5f);
        }
        else
        {
            matchesThisMove = 1;
            CheckMatch3(found);
        }
    }

    /// <summary>The cascade check after a refill: the same extra moves, no move spent.</summary>
    public IEnumerator CheckMatch3TileOnly(float delayTime)
    {
        yield return WaitCache.Get(delayTime);
        var found = FindMatch(cells);
        GrantExtraMoves(FindMatch4(cells));
        if (found.IsEmpty) ReadyGameTurn();
        else
        {
            watcher?.Cascade(++matchesThisMove);
            CheckMatch3(found);
        }
    }

    /// <summary>The moving side's extra moves for its runs of four; the hero's count for the day's "MATCH_4".</summary>
    void GrantExtraMoves(MatchSet runsOfFour)
    {
        int extra = TurnState.ExtraMovesFor(runsOfFour.Count);
        if (extra == 0) return;
        watcher?.ExtraMove(playerTurn, extra);
        Turn.MovesLeft += extra;
        if (playerTurn) ChallengeDatas.SetDailyMission("MATCH_4", ChallengeDatas.GetDailyMission("MATCH_4") + 1);
    }

    public IEnumerator FillEmpty(float delayTime)
    {
        yield return WaitCache.Get(delayTime);
        DoEmptyDown();
    }

    /// <summary>Empty cells rise to the top of their column, get new kinds above the board, and everything falls.</summary>
    public void DoEmptyDown()
    {
        for (int x = 0; x < W; x++)
            for (int y = 1; y < H; y++)
                if (cells[x, y]!.IsEmpty)
                    for (int k = y; k > 0; k--) DoSwapTile(pieceAt[x, k]!, pieceAt[x, k - 1]!);

        for (int x = 0; x < W; x++)
        {
            int n = -1;
            for (int y = 0; y < H; y++) if (cells[x, y]!.IsEmpty) n = y;
            for (int y = 0; y <= n; y++)
            {
                var piece = pieceAt[x, y]!;
                piece.Node.LocalPosition = Data.CellPosition(x, y - n - 1);
                piece.cell.SetRandomTile(6);
                piece.SetIcon(piece.cell.cellType == Data.TileTypes.Sword
                    ? (Game.Random.Range(0, 100) <= 9 ? FireSwordIcon : sprites[0])
                    : sprites[(int)piece.cell.cellType - 1]);
                piece.ShowIcon(true);
            }
        }

        // Every piece falls to its place; one already standing there would not move, so it needs no tween.
        foreach (var piece in tiles)
        {
            var place = Data.CellPosition(piece.point.x, piece.point.y);
            if (piece.Node.LocalPosition != place) piece.MoveTo(place, FallDuration(piece.point.y), easeType);
        }
        StartRoutine(CheckMatch3TileOnly(0.5f));
    }

    public static float FallDuration(int row) => 0.3f - 0.03f * row;

    /// <summary>After a move: when no swap on the board makes a match, a new board drops in.</summary>
    public IEnumerator ReShuffle(float delay)
    {
        yield return WaitCache.Get(delay);
        if (!Board.NoSwapLeft()) yield break;
        // A move the hero began in the meantime is tested again when it ends; a new board under it would lose
        // the pieces it holds.
        if (playerTurn && isDoing) yield break;
        Log.Write("No move left: the board is rebuilt");
        Deselect();
        tiles.Clear();
        for (int i = grid.Children.Count - 1; i >= 0; i--)
            if (grid.Children[i].GetComponent<MatchItem>() != null) grid.Children[i].Destroy();
        BuildBoard();
    }

    public void DrawHint()
    {
        if (isDoing) return;
        Log.Write("DrawHint");
        var hint = FindHint();
        if (!hint.IsEmpty) FindTile(hint.First)?.DrawHint();
    }

    /// <summary>The battle tutorial pulses every piece of the kind its sentence talks about ("sword", "health", "food", "coin", "exp", "mana").</summary>
    public void DrawTileTutorial(string? kind)
    {
        if (kind == null) return;
        int loops = kind == "health" ? 6 : 8;
        foreach (var piece in tiles)
        {
            string? icon = piece.IconName;
            bool pulse = kind == "sword" ? icon is "sword1" or "sword2" : icon == kind;
            if (pulse) piece.DrawTileTutorial(loops);
        }
    }
}
