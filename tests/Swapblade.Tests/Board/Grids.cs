/*
 * Lets the board tests write their input and their expected result as text, turning rows of
 * letters into an 8 by 8 grid of cells and a match set into a list of points in the set's own
 * order.
 */
using Swapblade.Board;

namespace Swapblade.Tests.Board;

/// <summary>Grids from letters, one string per row from the top; '.' is an empty cell.</summary>
public static class Grids
{
    public static Data.TileTypes Kind(char c) => c switch
    {
        'S' or 'F' => Data.TileTypes.Sword,
        'M' => Data.TileTypes.Mana,
        'E' => Data.TileTypes.Exp,
        'H' => Data.TileTypes.Health,
        'C' => Data.TileTypes.Coin,
        'D' => Data.TileTypes.Food,
        _ => Data.TileTypes.Empty,
    };

    public static Cell?[,] From(params string[] rows)
    {
        var cells = new Cell?[8, 8];
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
            {
                // Missing rows and columns count as empty, so From("..M") fills (2, 0) and leaves
                // the other 63 cells empty.
                char c = y < rows.Length && x < rows[y].Length ? rows[y][x] : '.';
                var cell = new Cell();
                cell.SetTile(Kind(c));
                cells[x, y] = cell;
            }
        return cells;
    }

    public static string Points(MatchSet set) => string.Join(" ", Enumerable.Range(0, set.Count).Select(i => set.PointAt(i).ToString()));
}
