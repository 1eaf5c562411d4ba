using System.Numerics;
using Swapblade.Battle.Rules;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;

namespace Swapblade.Battle;

// The board: the rules' grid of cells and its finders, and the pieces that show them.
public sealed partial class GameSystem
{
    const int W = Data.TILE_WIDTH, H = Data.TILE_HEIGHT;

    /// <summary>The board as the rules see it; the pieces below show it.</summary>
    public BoardModel Board { get; } = new();

    public Cell?[,] cells => Board.cells;
    public List<MatchItem> tiles = new(W * H);

    /// <summary>Icon names by kind − 1 (Sword to Food), then the fire sword.</summary>
    public List<string> sprites = ["sword1", "mana", "exp", "health", "coin", "food", "sword2"];
    public Node grid { get; }

    /// <summary>Where the skills' visuals fly, in the grid's frame but not clipped to the board.</summary>
    public Node flyingLayer { get; }
    public Node matchItemTemplate { get; }
    public Ease easeType = Ease.OutBounce;

    readonly MatchItem?[,] pieceAt = new MatchItem?[W, H];

    string FireSwordIcon => sprites[^1];

    public void CreateTileGrid() => Board.CreateTileGrid();

    public void InitTileGrid() => Board.InitTileGrid();

    /// <summary>A fresh board by the rules' <see cref="BoardModel.BuildFresh"/>; then its pieces drop in.</summary>
    public void BuildBoard()
    {
        Board.BuildFresh();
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
                piece.Deal(Node, cell);
                piece.point = new TilePoint(x, y);
                tiles.Add(piece);
                pieceAt[x, y] = piece;
                node.Name = $"x = {x} y = {y}";
                piece.MoveTo(Data.CellPosition(x, y), 0.5f + 0.05f * x + 0.05f * y, Ease.OutQuad);
            }
    }

    /// <summary>The piece at a board point, or none off the board.</summary>
    public MatchItem? FindTile(TilePoint point) => point.IsOnBoard ? pieceAt[point.x, point.y] : null;

    // ---- finders; each result set belongs to the board and holds until the same finder runs again ----

    public MatchSet FindMatch(Cell?[,] grid) => Board.FindMatch(grid);
    public MatchSet FindMatch4(Cell?[,] grid) => Board.FindMatch4(grid);
    public MatchSet FindMatchRow() => Board.FindMatchRow();
    public MatchSet FindMatchRow4() => Board.FindMatchRow4();
    public MatchSet FindMatchCol() => Board.FindMatchCol();
    public MatchSet FindMatchCol4() => Board.FindMatchCol4();
    public MatchSet FindHint() => Board.FindHint();

    public void DebugFindHint()
    {
        var text = new System.Text.StringBuilder("FindHint: ");
        foreach (var entry in FindHint()) text.Append(entry.Key).Append(", ");
        Log.Write(text.ToString());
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
