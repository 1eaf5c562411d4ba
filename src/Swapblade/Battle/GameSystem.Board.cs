using System.Numerics;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;

namespace Swapblade.Battle;

// The board: the grid of cells, the pieces that show them, and the finders over the grid.
public sealed partial class GameSystem
{
    const int W = Data.TILE_WIDTH, H = Data.TILE_HEIGHT;

    public Cell?[,] cells = new Cell?[W, H];
    public List<MatchItem> tiles = new(W * H);

    /// <summary>Icon names by kind − 1 (Sword to Food), then the fire sword.</summary>
    public List<string> sprites = ["sword1", "mana", "exp", "health", "coin", "food", "sword2"];
    public Node grid = null!;

    /// <summary>Where the skills' visuals fly, in the grid's frame but not clipped to the board (the grid when none).</summary>
    public Node? flyingLayer;
    public Node matchItemTemplate = null!;
    public Ease easeType = Ease.OutBounce;

    readonly MatchItem?[,] pieceAt = new MatchItem?[W, H];
    readonly MatchFinder finder = new();
    readonly MatchSet matchSet = new();
    readonly MatchSet match4Set = new();
    readonly MatchSet rowSet = new();
    readonly MatchSet row4Set = new();
    readonly MatchSet colSet = new();
    readonly MatchSet col4Set = new();
    readonly MatchSet hintSet = new();

    string FireSwordIcon => sprites[^1];

    public void CreateTileGrid()
    {
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
                cells[x, y] = new Cell();
    }

    public void InitTileGrid()
    {
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
            {
                var cell = new Cell();
                cell.SetRandomTile(6);
                cells[x, y] = cell;
            }
    }

    /// <summary>
    /// A fresh board without a ready-made match, and with at least one swap that makes one, so whoever moves
    /// first always has a move; then its pieces drop in.
    /// </summary>
    public void BuildBoard()
    {
        CreateTileGrid();
        do InitTileGrid();
        while (!FindMatch(cells).IsEmpty || finder.CountSwaps(cells) == 0);
        DisplayTileGrid();
    }

    public void DisplayTileGrid()
    {
        tiles = new List<MatchItem>(W * H);
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
            {
                var cell = cells[x, y]!;
                var node = Node.Instantiate(matchItemTemplate, grid);
                node.SetActive(true);
                var piece = node.GetComponent<MatchItem>()!;
                piece.SetIcon(cell.cellType == Data.TileTypes.Sword
                    ? (Game.Random.Range(0, 100) >= 80 ? FireSwordIcon : sprites[0])
                    : sprites[(int)cell.cellType - 1]);
                node.LocalScale = Vector3.One;
                node.LocalPosition = Data.CellPosition(x, y) + new Vector3(0, 1000, 0);
                piece.target = Node;
                piece.cell = cell;
                piece.point = new TilePoint(x, y);
                tiles.Add(piece);
                pieceAt[x, y] = piece;
                node.Name = $"x = {x} y = {y}";
                piece.MoveTo(Data.CellPosition(x, y), 0.5f + 0.05f * x + 0.05f * y, Ease.OutQuad);
            }
    }

    /// <summary>The piece at a board point, or none off the board.</summary>
    public MatchItem? FindTile(TilePoint point) => point.IsOnBoard ? pieceAt[point.x, point.y] : null;

    // ---- finders; each result set belongs to the controller and holds until the same finder runs again ----

    public MatchSet FindMatch(Cell?[,] grid) { MatchFinder.FindRuns(grid, 3, matchSet); return matchSet; }

    public MatchSet FindMatch4(Cell?[,] grid) { MatchFinder.FindRuns(grid, 4, match4Set); return match4Set; }

    public MatchSet FindMatchRow() => Swaps(rowSet, true, 3);
    public MatchSet FindMatchRow4() => Swaps(row4Set, true, 4);
    public MatchSet FindMatchCol() => Swaps(colSet, false, 3);
    public MatchSet FindMatchCol4() => Swaps(col4Set, false, 4);

    public MatchSet FindHint()
    {
        hintSet.Clear();
        finder.AddSwaps(cells, true, 3, hintSet);
        finder.AddSwaps(cells, false, 3, hintSet);
        return hintSet;
    }

    public void DebugFindHint()
    {
        var text = new System.Text.StringBuilder("FindHint: ");
        foreach (var entry in FindHint()) text.Append(entry.Key).Append(", ");
        Log.Write(text.ToString());
    }

    MatchSet Swaps(MatchSet into, bool horizontal, int length)
    {
        into.Clear();
        finder.AddSwaps(cells, horizontal, length, into);
        return into;
    }

    /// <summary>True when every piece's cell is the grid's cell at its point and every point has one piece.</summary>
    public bool BoardIsConsistent()
    {
        if (tiles.Count != W * H) return false;
        foreach (var piece in tiles)
            if (!piece.point.IsOnBoard || cells[piece.point.x, piece.point.y] != piece.cell || pieceAt[piece.point.x, piece.point.y] != piece)
                return false;
        return true;
    }
}
